/*
 * Shows one entry with a coin count, a slider and a text, and stores each of them under its own
 * key. Get loads all three, and later changes go through MakeAction with a number that SaveAction
 * switches on. The coin count lives twice, as a number and as the label's text, and showCoins sets
 * both.
 */
using System.Globalization;
using Velmora.Engine.Input;
using Velmora.Engine.Scene;
using Velmora.Engine.Widgets;
using Velmora.Foundation.Storage;
using Velmora.Game.Ui.Controls;
using Velmora.Game.Ui.ItemLists;

namespace Velmora.Workbench.Examples.ItemLists;

/// <summary>Coins that the C key adds to, a slider and a text, each stored as it changes.</summary>
internal sealed class PopupItemExample2 : PopupItem
{
    /// <summary>
    /// The numbers follow the order of the callbacks that TestPopupItemListManager gives to
    /// UpdateItem, and pick the case in SaveAction.
    /// </summary>
    private const int COINS_ACTION = 0;
    private const int FORCE_ACTION = 1;
    private const int INPUT_ACTION = 2;
    private const string COINS_KEY = "coin1234";
    private const string FORCE_KEY = "force34";
    private const string FIELD_KEY = "field345";

    private readonly Label nameText = Kit.Strong(20, align: Align.Start);
    private readonly Label coinText = Kit.Strong(20, Palette.Coins);
    /// <summary>
    /// Always the number that coinText shows, so change it through showCoins alone.
    /// </summary>
    private int coins;

    public PopupItemExample2()
    {
        Add(Kit.Card(new Column(gap: 6)
        {
            new Row(gap: 6) { nameText.Growing(), Kit.Icon(Currency.Coins), coinText },
            new Row(gap: 14) { ForceSlider.Growing(), Kit.Well(Field).Growing() },
        }).Wide(392));
        ForceSlider.OnValueChanged.AddListener(
            force => MakeAction(FORCE_ACTION, new PopupItemActionDataExample4(force)));
        Field.OnEndEdit.AddListener(text => MakeAction(INPUT_ACTION, new PopupItemActionDataExample5(text)));
    }

    public Slider ForceSlider { get; } = ExampleControls.Slider(Tone.Confirm);

    public TextField Field { get; } = ExampleControls.Field();

    public override void Init(int index, PopupItemData data)
    {
        base.Init(index, data);
        nameText.Text = ((PopupItemDataExample2)data).NameV;
    }

    public override void Get()
    {
        var stored = Preferences.GetString(GetKey(COINS_KEY));
        // Text that is empty, not a whole number or beyond the range of int counts as 0 coins.
        showCoins(int.TryParse(stored, CultureInfo.InvariantCulture, out var count) ? count : 0);
        ForceSlider.Value = Preferences.GetFloat(GetKey(FORCE_KEY));
        Field.Text = Preferences.GetString(GetKey(FIELD_KEY));
    }

    public override void SaveAction(int action)
    {
        switch (action)
        {
            case COINS_ACTION:
                // Stored as the label's text, which Get parses back with the same culture.
                Preferences.SetString(GetKey(COINS_KEY), coinText.Text);
                break;
            case FORCE_ACTION:
                Preferences.SetFloat(GetKey(FORCE_KEY), ForceSlider.Value);
                break;
            case INPUT_ACTION:
                Preferences.SetString(GetKey(FIELD_KEY), Field.Text);
                break;
        }
    }

    protected override void OnUpdate()
    {
        if (Stage.Current.Input.WasPressed(Key.C))
        {
            // The label must change before MakeAction, since SaveAction reads it. From 4 coins, a
            // press shows 5 and reports 5.
            showCoins(coins + 1);
            MakeAction(COINS_ACTION, new PopupItemActionDataExample3(coins));
        }
    }

    /// <summary>
    /// The invariant culture keeps the text readable to the parse in Get.
    /// </summary>
    private void showCoins(int count) => (coins, coinText.Text) = (count, count.ToString(CultureInfo.InvariantCulture));
}
