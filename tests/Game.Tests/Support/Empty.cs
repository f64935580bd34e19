namespace Game.Tests.Support;

/// <summary>A behaviour with no handlers at all.</summary>
public class Empty : Platform.Behaviour { }
