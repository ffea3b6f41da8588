using System.Collections;

namespace Velmora.Game.Ui.Effects;

/// <summary>
/// Makes an element swell and shrink back, by its own size each second. Pops in quick succession add up.
/// </summary>
public sealed class UIPop(Node uiElement) : Component
{
    private float targetScale = 1;
    private bool isAnimating;

    public float PopAmount { get; set; } = 0.2f;

    public void Pop()
    {
        targetScale += PopAmount;
        if (!isAnimating)
        {
            StartRoutine(shrink());
        }
    }

    private IEnumerator shrink()
    {
        isAnimating = true;
        while (targetScale > 1)
        {
            uiElement.Scaled(targetScale);
            targetScale -= GameTime.Delta;
            yield return null;
        }

        (targetScale, isAnimating) = (1, false);
        uiElement.Scaled(1);
    }
}
