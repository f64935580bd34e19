namespace Platform;

/// <summary>What every UI event carries.</summary>
public class BaseEventData
{
    public bool Used { get; private set; }

    /// <summary>The object selected when the event was sent.</summary>
    public GameObject SelectedObject => EventSystem.Current.CurrentSelectedGameObject;

    public void Use() => Used = true;
    internal void Reset() => Used = false;
}
