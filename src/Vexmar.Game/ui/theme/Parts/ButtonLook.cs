namespace Vexmar.Game;

/// <summary>Makes a control's face brighten under the pointer, sink when pressed and go grey when unusable.</summary>
public sealed class ButtonLook(Control control, Image face) : UIElement
{
    const float HoverBrightness = 0.13f, HoverScale = 1.025f, PressedScale = 0.95f, PressedDepth = 6, ScalePerSecond = 0.9f;

    float scale = 1;

    public Image Face => face;

    protected override void OnCreate() => control.StateChanged += Show;

    protected override void OnEnable()
    {
        Show(control.State);
        face.Widget.Scale = scale;
    }

    protected override void OnUpdate()
    {
        if (face.Widget.Scale != scale)
            face.Widget.Scale = Maths.MoveTowards(face.Widget.Scale, scale, ScalePerSecond * GameTime.RealDelta);
    }

    void Show(ControlState state)
    {
        scale = state switch { ControlState.Hovered => HoverScale, ControlState.Pressed => PressedScale, _ => 1 };
        face.Brightness = state == ControlState.Hovered ? HoverBrightness : 0;
        face.Widget.Shift = new Vector2(0, state == ControlState.Pressed ? -PressedDepth : 0);

        // A dialog that is sliding away switches its whole group off; only the control's own switch should drain it.
        face.Group().Grey = !control.Interactable;
    }
}
