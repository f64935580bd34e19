using Platform;

namespace Game.Street;

/// <summary>Moves its object against the finger while the finger drags over it.</summary>
public class CameraDrag : Behaviour, IDragHandler
{
    const float Rate = 80f;
    // The pointer axis counts a tenth per pixel the pointer moved this frame.
    const float AxisPerPixel = 0.1f;

    public void OnDrag(PointerEventData eventData)
    {
        float axis = eventData.Delta.X * AxisPerPixel;
        var p = Transform.Position;
        p.X += -axis * Time.DeltaTime * Rate;
        Transform.Position = p;
    }
}
