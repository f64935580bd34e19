using System.Numerics;
using Platform;

namespace Game.IQTest.Puzzles;

/// <summary>
/// An answer box under the formula. It takes pieces of its own type only, and lights its hint while such a piece is
/// within <see cref="TipMinDistance"/> of it.
/// </summary>
public sealed class TestA43Answer : Behaviour
{
    public const string BoxTag = "Finish";

    public int AnswerType;
    public float TipMinDistance = 0.25f;
    /// <summary>The pieces, found when the puzzle starts.</summary>
    public GameObject[] Goes = Array.Empty<GameObject>();

    protected override void Start() => Goes = GameObject.FindGameObjectsWithTag(TestA43Player.PieceTag);

    protected override void Update()
    {
        var hint = GetComponent<SpriteRenderer>();
        if (hint == null) return;
        var here = new Vector2(Transform.Position.X, Transform.Position.Y);
        foreach (var go in Goes)
        {
            if (!IsAlive(go) || go.GetComponent<TestA43Player>() is not { } piece || piece.PlayerType != AnswerType) continue;
            var there = new Vector2(go.Transform.Position.X, go.Transform.Position.Y);
            // with several pieces of the type the last one decides, as each is looked at in turn
            hint.Enabled = Vector2.Distance(here, there) <= TipMinDistance;
        }
    }
}
