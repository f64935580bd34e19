using System.Runtime.CompilerServices;

// The game keeps its round state in static fields and the engine one running host, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Game.Tests
{
    static class KeptDrawOrderCheck
    {
        // Every frame drawn in the tests that keeps the drawing order of the frame before also checks that no order
        // input changed unnoticed (FrameDrawer throws if one did).
        [ModuleInitializer]
        internal static void Enable() => Platform.FrameDrawer.CheckKeptOrder = true;
    }
}
