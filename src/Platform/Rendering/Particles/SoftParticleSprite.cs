using System.Numerics;

namespace Platform;

/// <summary>The round, soft-edged dot a particle system draws when it has no sprite of its own.</summary>
internal static class SoftParticleSprite
{
    static Sprite _sprite;

    public const string Name = "(soft particle)";

    public static Sprite Get() => _sprite ??= Build();

    static Sprite Build()
    {
        // Stacked translucent discs: the centre, covered by every layer, is nearly opaque and the rim fades out.
        var def = new SpriteDef { Name = Name, Size = new Vector2(1, 1), PixelsPerUnit = 64f };
        const int layers = 6;
        for (int i = 0; i < layers; i++)
        {
            float r = 0.5f - i * (0.32f / layers);
            def.Shapes.Add(new ShapeDef { Kind = ShapeKind.Circle, Radius = r, Fill = new Color(1, 1, 1, 0.32f) });
        }
        var tex = new Texture2D(def, 64, 64);
        var sprite = Sprite.Create(tex, new Rect(0, 0, 64, 64), new Vector2(0.5f, 0.5f), 64f);
        sprite.Name = Name;
        return sprite;
    }
}
