namespace Platform;

/// <summary>Something with a single opacity that fade tweens (and alpha tracks of animation clips) change: a canvas group.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
