namespace Velmora.Game.Ui.ItemLists;

/// <summary>
/// An entry of a list that keeps its controls' values in the preferences and reports changes by number.
/// </summary>
public abstract class PopupItem : Widget
{
    private PopupItemActionData? activeActionData;

    /// <summary>Raised with an action's number once it has been stored.</summary>
    public event Action<int>? On;

    public int Index { get; private set; }

    public PopupItemData? Data { get; private set; }

    public virtual void Init(int index, PopupItemData data) => (Index, Data) = (index, data);

    /// <summary>Loads the controls' values from the preferences.</summary>
    public abstract void Get();

    /// <summary>Stores the values that an action has changed.</summary>
    public abstract void SaveAction(int action);

    /// <summary>The preference key of one value, distinct for each type of item and each index.</summary>
    public string GetKey(string key) => $"{GetType().FullName}_{Index}_{key}";

    public void MakeAction(int action, PopupItemActionData actionData)
    {
        activeActionData = actionData;
        SaveAction(action);
        On?.Invoke(action);
    }

    /// <summary>The record of the latest action, if it is a <typeparamref name="T"/>.</summary>
    public T? GetCurrentAction<T>()
        where T : PopupItemActionData => activeActionData as T;
}
