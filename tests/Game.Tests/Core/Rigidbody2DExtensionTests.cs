/*
 * Measures the push that AddExplosionForce gives a body by letting the headless game take a
 * physics step and turning the change of velocity back into a force. The constructor loads a
 * scratch scene with one crate of mass 2 and no gravity, so nothing but the push moves it. The
 * crate stands at (3, 4), five units from the origin, which makes the expected numbers easy to
 * work out.
 */
using System.Numerics;
using Game.Core.Motion;
using Platform;

namespace Game.Tests.Core;

public class Rigidbody2DExtensionTests : IDisposable
{
    const string Scene = """
        scene: Blast
        objects:
          - name: Crate
            position: [3, 4, 0]
            components:
              - BoxCollider2D: { Size: [1, 1] }
              - Rigidbody2D: { GravityScale: 0, Mass: 2 }
        """;

    readonly ScratchAssets _assets = new(("Blast", Scene));
    readonly Rigidbody2D _crate;

    public Rigidbody2DExtensionTests()
    {
        SceneManager.LoadScene("Blast");
        _assets.Game.Frames(1);
        _crate = _assets.Game.Find("Crate").GetComponent<Rigidbody2D>();
        Log.Clear();
    }

    public void Dispose() => _assets.Dispose();

    /// <summary>The force that acted over one fixed step, read back from the change of velocity.</summary>
    Vector2 ForceOfNextStep(Action push)
    {
        // Force is mass times change of velocity over step time: a change of (0.06, 0.08) gives
        // (0.06, 0.08) * 2 / 0.02 = (6, 8). A push of zero never changes the velocity, so the wait
        // runs to its limit and the result is zero.
        var before = _crate.Velocity;
        push();
        _assets.Game.StepUntil(() => _crate.Velocity != before, 5);
        return (_crate.Velocity - before) * _crate.Mass / 0.02f;
    }

    static void Near(Vector2 expected, Vector2 actual)
    {
        Assert.InRange(actual.X, expected.X - 0.05f, expected.X + 0.05f);
        Assert.InRange(actual.Y, expected.Y - 0.05f, expected.Y + 0.05f);
    }

    [Fact]
    public void ThePlainPushHasTheFullForceAwayFromThePointAndLogsTheDirection()
    {
        var f = ForceOfNextStep(() => _crate.AddExplosionForce(10f, Vector2.Zero, 1f));
        Near(new Vector2(6, 8), f);
        Assert.True(Log.Contains("dir方向(3.00, 4.00)"));
    }

    /// <summary>
    /// The rows fit 10 * (1 - 5 / radius) along (0.6, 0.8) plus a lift of 10 * (1 - uplift /
    /// radius). Radius 10 gives (3, 4) and lift 10, so (3, 14); radius 2.5 turns the push round to
    /// (-6, -8), and the lift leaves (-6, 2).
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 3f, 14f)]
    [InlineData(5f, 5f, 0f, 0f)]
    [InlineData(2.5f, 0f, -6f, 2f)]
    public void TheWeakenedPushFallsOffWithDistanceAndLifts(float radius, float uplift, float fx, float fy)
    {
        var f = ForceOfNextStep(() => _crate.AddExplosionForce(10f, Vector2.Zero, radius, uplift));
        Near(new Vector2(fx, fy), f);
    }

    /// <summary>
    /// NaN has its own row because every ordered comparison with it is false, so a plain "radius
    /// &lt;= 0" check would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void WithoutAPositiveRadiusTheWeakenedPushDoesNothing(float radius)
    {
        _crate.AddExplosionForce(10f, Vector2.Zero, radius, 1f);
        _assets.Game.Frames(3);
        Assert.Equal(Vector2.Zero, _crate.Velocity);
        Assert.True(Log.Contains("is not positive"));
    }

    /// <summary>
    /// Here the direction has length zero, and dividing by that length would put NaN into the
    /// position.
    /// </summary>
    [Fact]
    public void ABodyAtTheCentreIsNotPushedSideways()
    {
        _crate.AddExplosionForce(10f, new Vector2(3, 4), 1f);
        _assets.Game.Frames(3);
        Assert.Equal(Vector2.Zero, _crate.Velocity);
        Assert.False(float.IsNaN(_crate.Position.X));
    }
}
