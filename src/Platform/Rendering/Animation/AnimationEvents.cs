namespace Platform;

/// <summary>The event methods of a controller's clips, each with its file and line, for the load-time check of <see cref="IMessageSender"/>.</summary>
internal static class AnimationEvents
{
    public static IEnumerable<(string Method, string Source)> Of(AnimatorController controller)
    {
        if (controller == null) yield break;
        string file = Path.GetFileName(controller.File);
        foreach (var clip in controller.Clips.Values)
            foreach (var e in clip.Events)
                yield return (e.Method, $"{file}:{e.Line} (clip '{clip.Name}')");
    }
}
