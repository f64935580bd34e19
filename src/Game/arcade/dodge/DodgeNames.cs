using Platform;

namespace Game.Arcade.Dodge;

/// <summary>The names the dodge game's pieces find each other by, spelt as the scene data and the stored keys have them.</summary>
public static class DodgeNames
{
    public const string Canvas = "Canvas";
    public const string Player = "Player";
    public const string Enemys = "Enemys";
    public const string EnemyTag = "Enemy1";

    public const string IndexKey = "DodgeGameindex";
    public const string Index1Key = "DodgeGameindex1";
    public const string Index2Key = "DodgeGameindex2";

    public const string Music = "BGM_2";

    /// <summary>The screen controller on the object named "Canvas" of the loaded scene (never one kept across loads); null when the scene has none.</summary>
    public static DodgeGameUI CanvasUI()
    {
        foreach (var ui in EngineObject.FindObjectsOfType<DodgeGameUI>())
            if (ui.Name == Canvas && ui.GameObject.SceneName != "DontDestroyOnLoad") return ui;
        Log.Once("dodge.noCanvas", LogLevel.Error, "DodgeGame: no DodgeGameUI on an object named \"Canvas\" in the scene");
        return null;
    }

    /// <summary>A descendant by name, at any depth; null when there is none.</summary>
    public static Transform FindDeep(Transform root, string name)
    {
        if (root == null) return null;
        for (int i = 0; i < root.ChildCount; i++)
        {
            var c = root.GetChild(i);
            if (c.GameObject.Name == name) return c;
            var deeper = FindDeep(c, name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    /// <summary>Fades the sprite of each named part (at any depth) from clear to full over the time.</summary>
    public static void FadeIn(Transform root, float seconds, params string[] parts)
    {
        foreach (var part in parts)
        {
            var r = FindDeep(root, part)?.GetComponent<SpriteRenderer>();
            if (r == null) continue;
            r.Color = r.Color.WithAlpha(0f);
            r.FadeTo(1f, seconds);
        }
    }

    /// <summary>Fades the named parts to full from where they are.</summary>
    public static void FadeUp(Transform root, float seconds, params string[] parts)
    {
        foreach (var part in parts) FindDeep(root, part)?.GetComponent<SpriteRenderer>()?.FadeTo(1f, seconds);
    }
}

/// <summary>The armature animations of the dodge game's ninja, enemies and screen.</summary>
public static class DodgeAnimations
{
    public const string Run = "Run", Idle = "Idle", Shoot = "Shoot", IdleBack = "IdleBack", Die = "Die";
    public const string Hit = "Hit", Hit2 = "Hit2", Warning = "Warning", FightBack = "FightBack";
    public const string VsRobot = "NinjiaVsCatRobot", VsBomb = "NinJiaVsBomb", VsTarget = "NinjiaVsTarget", ReadyGo = "ReadyGo2";
}

/// <summary>The dodge game's sound effects, by their names in the audio catalog.</summary>
public static class DodgeSounds
{
    public const string OpenChest = "openChest", Ready = "ready", Door = "door", Razar = "razar", Win = "win";
    public const string Explode = "explode", Error = "error", Land = "land", Move = "move";
}
