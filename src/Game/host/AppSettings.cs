namespace Game.Host;

/// <summary>The app's own contact and store details, which the game hands to the host activity.</summary>
public static class AppSettings
{
    public const string ContactEmail = "hello@foodstreet.example";
    public const string ContactQQ = "800100200";
    public const string AboutUsUrl = "https://foodstreet.example/about";
    public const string PackageId = "com.foodstreet.kids";
}
