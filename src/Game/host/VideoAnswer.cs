namespace Game.Host;

/// <summary>How the desktop stand-in answers rewarded videos.</summary>
public enum VideoAnswer
{
    /// <summary>Videos load and play; the player watches to the end or closes early.</summary>
    Play,
    /// <summary>Every show fails ("ShowLoadFail").</summary>
    FailToShow,
    /// <summary>No video ever loads ("VideoLoadFail" after "InitVideoAds"; shows fail).</summary>
    NoVideoLoaded,
}
