namespace Game.Core;

/// <summary>What a handler of the notification bus receives: who posted, the name (also the method called), and the payload.</summary>
public sealed class Notification
{
    public Platform.Behaviour sender;
    public string name;
    public object data;

    public Notification(Platform.Behaviour sender, string name)
    {
        this.sender = sender;
        this.name = name;
    }

    public Notification(Platform.Behaviour sender, string name, object data)
    {
        this.sender = sender;
        this.name = name;
        this.data = data;
    }

    public override string ToString() => $"{name} ({data})";
}
