/*
 * Checks keyed dispatch in MessageCenter: the order of handlers, removal, silent misses and
 * clearing. The handler table is static, so the constructor and Dispose both empty it and no
 * handler leaks into the next test. Handlers A and B append to _calls, and the tests compare that
 * list with the expected sequence.
 */
using Game.Core;
using Platform;

namespace Game.Tests.Core;

public class MessageCenterTests : IDisposable
{
    readonly List<string> _calls = new();
    public MessageCenterTests() { MessageCenter.ClearMsgListener(); Log.Clear(); }
    public void Dispose() => MessageCenter.ClearMsgListener();

    /// <summary>
    /// A null entity is written as "none", so a handler called with null still leaves a trace in
    /// the list.
    /// </summary>
    void A(MessageEntity e) => _calls.Add("A:" + (e?.Key ?? "none"));
    void B(MessageEntity e) => _calls.Add("B:" + (e?.Key ?? "none"));

    [Fact]
    public void HandlersRunInTheOrderAdded_TwiceWhenAddedTwice()
    {
        MessageCenter.AddMsgListener("ShowMoreGameItem", A);
        MessageCenter.AddMsgListener("ShowMoreGameItem", B);
        MessageCenter.AddMsgListener("ShowMoreGameItem", A);
        MessageCenter.DispatchMessage("ShowMoreGameItem", new MessageEntity("k"));
        Assert.Equal(new[] { "A:k", "B:k", "A:k" }, _calls);
    }

    [Fact]
    public void RemoveTakesOutTheLastAddedOccurrenceOnly()
    {
        MessageCenter.AddMsgListener("m", A);
        MessageCenter.AddMsgListener("m", B);
        MessageCenter.AddMsgListener("m", A);
        MessageCenter.RemoveMsgListener("m", A);
        // A, B, A without its last A leaves A, B; taking out the first A would have given B, A.
        MessageCenter.DispatchMessage("m", null);
        Assert.Equal(new[] { "A:none", "B:none" }, _calls);
    }

    [Fact]
    public void AKeyWhoseLastHandlerWentStaysAndDispatchesNothing()
    {
        MessageCenter.AddMsgListener("m", A);
        MessageCenter.RemoveMsgListener("m", A);
        // The key is known here but has no handler left, and the next call names an unknown key;
        // both must pass without an exception.
        MessageCenter.RemoveMsgListener("m", A);
        MessageCenter.RemoveMsgListener("never added", A);
        Assert.True(MessageCenter._dicMessage.ContainsKey("m"));
        MessageCenter.DispatchMessage("m", null);
        Assert.Empty(_calls);
    }

    [Theory]
    [InlineData("unknown")]
    [InlineData("")]
    [InlineData(null)]
    public void DispatchingWithoutHandlersIsSilent(string key)
    {
        MessageCenter.AddMsgListener("m", A);
        MessageCenter.DispatchMessage(key, new MessageEntity("x"));
        Assert.Empty(_calls);
        Assert.Empty(Log.Recent);
    }

    [Fact]
    public void ClearForgetsEveryKey()
    {
        MessageCenter.AddMsgListener("m", A);
        MessageCenter.ClearMsgListener();
        MessageCenter.DispatchMessage("m", null);
        Assert.Empty(_calls);
        Assert.Empty(MessageCenter._dicMessage);
    }

    [Fact]
    public void AnEntityKeepsValuesOnlyWhenSomeWereGiven()
    {
        Assert.Null(new MessageEntity("k").Value);
        // Null in place of the values must end the same way as giving none.
        Assert.Null(new MessageEntity("k", null).Value);
        var e = new MessageEntity("k", 1, "two");
        Assert.Equal("k", e.Key);
        Assert.Equal(new object[] { 1, "two" }, e.Value);
    }
}
