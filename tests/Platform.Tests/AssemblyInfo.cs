using System.Runtime.CompilerServices;

// The engine keeps one running host (static services, as the game expects), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Platform.Tests
{
    static class KeptDrawOrderCheck
    {
        // Every frame drawn in the tests that keeps the drawing order of the frame before also checks that no order
        // input changed unnoticed (FrameDrawer throws if one did).
        [ModuleInitializer]
        internal static void Enable() => Platform.FrameDrawer.CheckKeptOrder = true;
    }
}
