using Platform;

namespace Game.Tests.Host;

/// <summary>Takes the host's four answers and notes each one, with the frame it arrived in.</summary>
public class CallbackProbe : Behaviour
{
    public readonly List<(string Method, int Frame)> Got = new();

    public void AfterVideoBasketBall() => Got.Add((nameof(AfterVideoBasketBall), Time.FrameCount));
    public void FailVideoBasketBall() => Got.Add((nameof(FailVideoBasketBall), Time.FrameCount));
    public void ShowLoadFail() => Got.Add((nameof(ShowLoadFail), Time.FrameCount));
    public void VideoLoadFail() => Got.Add((nameof(VideoLoadFail), Time.FrameCount));

    public IEnumerable<string> Methods => Got.Select(g => g.Method);
}
