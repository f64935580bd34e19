using Platform;

namespace Game.Core.Audio;

internal static class AudioClips
{
    /// <summary>A clip's own name, without the folder it was loaded from ("Audio/Effect/按钮" is "按钮").</summary>
    public static string Name(AudioClip clip) => clip.Name[(clip.Name.LastIndexOf('/') + 1)..];
}
