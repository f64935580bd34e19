using System.Numerics;

namespace Game.Tests.Behaviours;

/// <summary>
/// A small kitchen for the drag helpers: the game's two hint hands, a bowl that takes food on the right,
/// a scallion on the left that lands in the bowl and, when asked for, a pepper below it; each piece has a kinematic
/// body so that the bowl's trigger sees it.
/// </summary>
public static class DragKitchenScene
{
    public static readonly Vector2 ScallionAt = new(-3, 0);
    public static readonly Vector2 PepperAt = new(-3, -3);
    public static readonly Vector2 BowlAt = new(3, 0);
    public static readonly Vector3 ScallionDest = new(3, 0.5f, 0);
    public static readonly Vector3 PepperDest = new(3.5f, -0.5f, 0);

    public const string ScallionLands =
        "MovingObject: { originalPos: [-3, 0, 0], destPos: [3, 0.5, 0], MethodName: Bowl_AddScallion, TipsEnd: [3, 0, 0], clipLand: kitchen/land }";
    public const string PepperLands =
        "MovingObject: { originalPos: [-3, -3, 0], destPos: [3.5, -0.5, 0], MethodName: Bowl_AddPepper }";

    /// <param name="scallion">the scallion's draggable behaviour with its settings, as a scene file writes it</param>
    /// <param name="pepper">the pepper's, or null for a kitchen without a pepper</param>
    public static string Yaml(string scallionTag = "Ingrediant", string scallion = ScallionLands, string pepper = null)
    {
        var yaml = FixtureGame.Scene("DragKitchen", FixtureGame.HintHands + """
              - name: Bowl
                position: [3, 0, 0]
                components:
                  - BoxCollider2D: { Size: [2, 2], IsTrigger: true }
                  - StaticObject

            """);
        yaml += Piece("Scallion", scallionTag, ScallionAt, "t/green", scallion);
        if (pepper != null) yaml += Piece("Pepper", "Ingrediant", PepperAt, "t/red", pepper);
        return yaml;
    }

    static string Piece(string name, string tag, Vector2 at, string sprite, string behaviour) => $$"""
          - name: {{name}}
            tag: {{tag}}
            position: [{{at.X}}, {{at.Y}}, 0]
            components:
              - SpriteRenderer: { Sprite: {{sprite}}, SortingOrder: 5 }
              - BoxCollider2D: { Size: [1, 1] }
              - Rigidbody2D: { BodyType: Kinematic }
              - {{behaviour}}

        """;
}
