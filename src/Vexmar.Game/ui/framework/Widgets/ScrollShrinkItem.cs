namespace Vexmar.Game;

/// <summary>Marks something in a list for <see cref="ScrollShrink"/>.</summary>
public sealed class ScrollShrinkItem : WidgetComponent
{
    public Animator? anim;

    public void SetScale(float scale)
    {
        if (!Object.IsActive)
            return;

        if (anim is null)
            Widget.Scale = scale;
        else
            anim.SetFloat("Scale", scale);
    }
}
