namespace Velmora.Game.Ui.Controls;

/// <summary>Wires a control up in passing, so that a screen reads as one expression.</summary>
public static class ControlSetup
{
    /// <summary>Shows the text of <paramref name="key"/>, now and in every later language.</summary>
    public static Label Keyed(this Label label, string key) => label.With(new LanguageEditor(label, key));

    public static Label Saying(this Label label, string text)
    {
        label.Text = text;
        return label;
    }

    /// <summary>Shows coins or gold. Cheap enough to call every frame.</summary>
    public static void ShowAmount(this Label label, double amount) =>
        label.SetNumber(amount, static number => number.FormatNumber());

    /// <summary>Shows a countdown. Cheap enough to call every frame.</summary>
    public static void ShowSpan(this Label label, TimeSpan span) =>
        label.SetNumber(span.TotalSeconds, static seconds => TimeSpan.FromSeconds(seconds).FormatSpan());

    public static T Does<T>(this T button, Action action)
        where T : Button
    {
        button.OnClick.AddListener(action);
        return button;
    }
}
