namespace Platform.Tests.Diagnostics;

/// <summary>
/// The log is for people: a line that comes every frame, alone or taking turns with a few others, is written once
/// and summarised; a line that is only a number or a yes/no value does not reach the sinks; every line stays in
/// the lines kept for tests.
/// </summary>
public class LogFoldingTests : IDisposable
{
    readonly TestWorld _w = new();
    readonly List<string> _written = new();
    readonly Action<LogLevel, string> _sink;

    public LogFoldingTests()
    {
        Log.Clear();
        _sink = (level, text) => _written.Add(text);
        Log.AddSink(_sink);
    }

    public void Dispose()
    {
        Log.RemoveSink(_sink);
        _w.Dispose();
    }

    [Theory]
    // One line every frame, then another.
    [InlineData("A;A;A;A;B", "A|(the line above repeated 3 more times)|B")]
    // Two lines taking turns every frame.
    [InlineData("A,B;A,B;A,B;C", "A|B|(the line \"A\" repeated 2 more times)|(the line \"B\" repeated 2 more times)|C")]
    // Lines that come twice within one frame are one event: written out.
    [InlineData("A,B,A,B;C", "A|B|A|B|C")]
    // The same line now and then, with others between: written each time, nothing folded.
    [InlineData("A;-;-;B;-;-;A;-;-;B", "A|B|A|B")]
    // The same line again after a pause, nothing between: still folded as before.
    [InlineData("A;-;-;-;A;B", "A|(the line above repeated 1 more times)|B")]
    // Bare numbers and yes/no values are left out; words with a number stay.
    [InlineData("1.0000019;True;A;0.5;scores3;False;42", "A|scores3")]
    public void WhatReachesTheSinks(string frames, string expected)
    {
        foreach (var frame in frames.Split(';'))
        {
            foreach (var text in frame.Split(',', StringSplitOptions.RemoveEmptyEntries))
                if (text != "-") Log.Info(text);
            _w.Frames(1);
        }
        Assert.Equal(expected.Split('|'), _written);
        Assert.Equal(frames.Replace(";", ",").Split(',').Count(t => t != "-" && t.Length > 0), Log.Recent.Count);
    }

    [Fact]
    public void AnErrorIsWrittenEvenWhenItIsOnlyANumber()
    {
        Log.Error("404");
        Assert.Equal(new[] { "404" }, _written);
    }
}
