namespace Velmora.Game.Ui.Controls;

/// <summary>A part of the interface that comes and goes as a whole.</summary>
public abstract class UiView : Widget
{
    public abstract void Show();

    public abstract void Hide();
}

/// <summary>A view that reports its buttons by name.</summary>
public abstract class UiView<TEnum> : UiView
    where TEnum : Enum
{
    public event Action<TEnum>? OnViewButtonClicked;

    protected void onViewButtonClicked(TEnum button) => OnViewButtonClicked?.Invoke(button);
}

/// <summary>A view that fills the screen.</summary>
public abstract class BaseScreen : UiView;
