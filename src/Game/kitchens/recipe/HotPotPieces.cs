using System.Numerics;
using Game.Core.Hud;
using Game.Core;
using Platform;

namespace Game.Kitchens.Recipe;

/// <summary>
/// The hot pot's templates (plates, sauce dishes, the eatable piece, the score popup). A copy bears the name of its
/// template's object, without "(Clone)": the pot area, the dishes and the customer find the pieces by name.
/// </summary>
internal static class HotPotPieces
{
    public const string AddScoreTemplate = "AddScore2";

    /// <summary>A copy at a given place, or null (logged) when there is no such template.</summary>
    public static GameObject Create(string path, Vector3 position, Quaternion rotation, string owner)
    {
        var template = Template(path, owner);
        return template == null ? null : Named(EngineObject.Instantiate(template, position, rotation), template.Name);
    }

    /// <summary>A popup showing the points just scored, in front of everything at that place.</summary>
    public static void ShowScore(int points, Vector3 at, string owner)
    {
        var popup = Create(AddScoreTemplate, new Vector3(at.X, at.Y, -9f), Quaternion.Identity, owner);
        if (popup != null) popup.SendMessage("SetScore", points);
    }

    /// <summary>
    /// Adds points to the round and to the piece now being made (pieces 1 to 3; any other takes none), and raises
    /// the star bar a level for each point: the hot-pot scene's bar has one level per point of its one piece, so it
    /// fills with that piece's score as its heart does.
    /// </summary>
    public static void AddPoints(int points, Behaviour scorer)
    {
        for (int i = 0; i < points; i++) NotificationCenter.DefaultCenter.PostNotification(scorer, HudNotes.UI_GameProgress_UpdateLevel);
        GameData2.Score += points;
        switch (GameData2.PieceNumber)
        {
            case 1: GameData2.Piece1Score += points; break;
            case 2: GameData2.Piece2Score += points; break;
            case 3: GameData2.Piece3Score += points; break;
        }
    }

    /// <summary>The object of that name, or null with a log line naming who looked for it.</summary>
    public static GameObject Find(string name, string owner, string what)
    {
        var go = string.IsNullOrEmpty(name) ? null : GameObject.Find(name);
        if (go == null) Log.Error($"{owner}: there is no object \"{name}\" ({what})");
        return go;
    }

    static GameObject Template(string path, string owner)
    {
        var template = string.IsNullOrEmpty(path) ? null : Resources.Load<GameObject>(path);
        if (template == null) Log.Error($"{owner}: there is no template \"{path}\"; nothing is made for it");
        return template;
    }

    static GameObject Named(GameObject copy, string name)
    {
        copy.Name = name;
        return copy;
    }
}
