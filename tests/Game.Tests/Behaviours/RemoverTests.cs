/*
 * Checks the components that take objects out of a scene: after a time, on touching a trigger, on
 * a message, or after a delay that first deals with the children. The tests share one scene built
 * by Removers, run a frame to start it, and then ask Exists whether an object can still be found
 * by name.
 */
using System.Numerics;
using Platform;

namespace Game.Tests.Behaviours;

public class RemoverTests
{
    /// <summary>
    /// The $$ prefix makes double braces the interpolation, so the single braces of the YAML stay
    /// plain text. The flag is spelled out in lower case because a C# bool would print as True or
    /// False.
    /// </summary>
    static FixtureGame Removers(bool destroyChildren = false) => new(FixtureGame.Scene("Removers", $$"""
          - name: Sparkle
            components: [ SelfDestroy, PEDestoryTimed ]
          - name: Bin
            position: [3, 0, 0]
            components:
              - BoxCollider2D: { Size: [2, 2], IsTrigger: true }
              - Remover
          - name: Crumb
            tag: Shop
            position: [-3, 0, 0]
            components:
              - BoxCollider2D: { Size: [0.5, 0.5] }
              - Rigidbody2D: { BodyType: Kinematic }
          - name: Napkin
            position: [-3, 3, 0]
            components:
              - BoxCollider2D: { Size: [0.5, 0.5] }
              - Rigidbody2D: { BodyType: Kinematic }
              - DestroyMethod
          - name: Jar
            position: [0, -2, 0]
            components:
              - DestroyAndScatter: { destroySound: fx/crack, destroySoundTwo: fx/crumble, delay: 0.5, destroyChildren: {{(destroyChildren ? "true" : "false")}}, pushChildAmount: 3 }
            children:
              - name: ShardA
                position: [-0.5, 0.5, 0]
              - name: ShardB
                position: [0.5, 0.5, 0]

        """));

    static bool Exists(FixtureGame k, string name) => k.Game.Find(name) != null;

    [Fact]
    public void TheSelfDestroyingSparkle_GoesAfterOneAndAHalfSeconds()
    {
        using var k = Removers();
        k.Frames(1);
        // With the frame above, about 1.47 s have passed here and 1.57 s after the next step, one
        // on either side of 1.5 s. Sparkle carries two components, so this times whichever removes
        // it first.
        k.Seconds(1.45f);
        Assert.True(Exists(k, "Sparkle"));
        k.Seconds(0.1f);
        Assert.False(Exists(k, "Sparkle"));
    }

    [Fact]
    public void TheBin_RemovesWhateverComesIn_WhateverItsTag()
    {
        using var k = Removers();
        k.Frames(1);
        // The bin's trigger spans x 2 to 4 and y -1 to 1, so this puts the crumb inside it. The
        // napkin has the same collider and body but stays far outside, and so it survives.
        k.Find("Crumb").Transform.Position = new Vector3(3, 0.5f, 0);
        k.Frames(5);
        Assert.False(Exists(k, "Crumb"));
        Assert.True(Exists(k, "Napkin"));
        Assert.True(Exists(k, "Bin"));
    }

    [Fact]
    public void DestroyMe_RemovesItsObject()
    {
        using var k = Removers();
        k.Frames(1);
        k.Find("Napkin").SendMessage("DestroyMe");
        // Removal waits for the frame to run: straight after the message the object can still be
        // found.
        Assert.True(Exists(k, "Napkin"));
        k.Frames(1);
        Assert.False(Exists(k, "Napkin"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheJar_SetsItsShardsLooseUnlessTheyGoWithIt_PlaysBothSounds_AndGoesAfterItsDelay(bool destroyChildren)
    {
        using var k = Removers(destroyChildren);
        k.Frames(1);
        Assert.Contains(AudioOutput.Played, s => s.Clip == "fx/crack");
        Assert.Contains(AudioOutput.Played, s => s.Clip == "fx/crumble");
        Assert.Equal(!destroyChildren, k.Find("ShardA").Transform.Parent == null);
        // The jar stands at (0, -2) and the shard at (-0.5, 0.5) within it, which gives (-0.5,
        // -1.5). Cutting the parent link must keep this world position.
        Assert.Equal(new Vector3(-0.5f, -1.5f, 0), k.Pos("ShardA"));
        k.Seconds(0.45f);
        Assert.True(Exists(k, "Jar"));
        k.Seconds(0.1f);
        Assert.False(Exists(k, "Jar"));
        Assert.Equal(!destroyChildren, Exists(k, "ShardA"));
        Assert.Equal(!destroyChildren, Exists(k, "ShardB"));
    }
}
