using Velmora.Engine.Input;
using Velmora.Foundation.Events;

namespace Velmora.Engine.Widgets;

/// <summary>Makes its box, whatever its children draw there, something to click.</summary>
public class Button : Widget
{
    public Button() => TakesInput = true;

    public EngineEvent OnClick { get; } = new();

    /// <summary>While false it ignores clicks, but still keeps them from what lies behind.</summary>
    public bool Interactable
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                OnInteractableChanged();
            }
        }
    } = true;

    public void Click()
    {
        if (Interactable)
        {
            OnClick.Invoke();
        }
    }

    protected internal override void OnPointerClick(PointerEvent click) => Click();

    protected virtual void OnInteractableChanged()
    {
    }
}
