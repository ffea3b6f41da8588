/*
 * Shows one entry of the list and stores what is changed in it. Init fills the labels from the
 * data, Get loads the controls from Preferences, and a press or a finished edit calls MakeAction
 * with a number and a record. SaveAction takes the same number and writes the controls that belong
 * to it.
 */
using Velmora.Engine.Widgets;
using Velmora.Foundation.Storage;
using Velmora.Game.Ui.Controls;
using Velmora.Game.Ui.ItemLists;

namespace Velmora.Workbench.Examples.ItemLists;

/// <summary>Two sliders that are stored by a button, and a text that is stored when its edit ends.</summary>
internal sealed class PopupItemExample1 : PopupItem
{
    /// <summary>
    /// These numbers link MakeAction to the cases of SaveAction, and follow the order in which
    /// TestPopupItemListManager passes its callbacks.
    /// </summary>
    private const int SLIDERS_ACTION = 0;
    private const int INPUT_ACTION = 1;
    private const string SLIDER1_KEY = "sv1";
    private const string SLIDER2_KEY = "sv2";
    private const string FIELD_KEY = "Field12";

    private readonly Label nameText = Kit.Strong(20, align: Align.Start);
    private readonly Label idText = Kit.Quiet(align: Align.Start);

    public PopupItemExample1()
    {
        Add(Kit.Card(new Column(gap: 4)
        {
            nameText,
            idText,
            Slider1,
            Slider2,
            new Row(gap: 6) { Kit.Well(Field).Growing(), Button },
        }).Wide(192));
        // Both sliders are read at the press, so one record holds the pair as it then stands.
        Button.Does(() => MakeAction(SLIDERS_ACTION, new PopupItemActionDataExample1(Slider1.Value, Slider2.Value)));
        Field.OnEndEdit.AddListener(text => MakeAction(INPUT_ACTION, new PopupItemActionDataExample2(text)));
    }

    public Slider Slider1 { get; } = ExampleControls.Slider(Tone.Confirm);

    public Slider Slider2 { get; } = ExampleControls.Slider(Tone.Gold);

    public TextField Field { get; } = ExampleControls.Field();

    public Button Button { get; } = Kit.IconButton("check", Tone.Navigate, size: 42);

    public string ObjName => nameText.Text;

    public string ObjId => idText.Text;

    /// <summary>
    /// The data must be a PopupItemDataExample, or the cast throws. Index 3 with Id 40 shows
    /// "index:3, coin 40".
    /// </summary>
    public override void Init(int index, PopupItemData data)
    {
        base.Init(index, data);
        var (name, id) = (PopupItemDataExample)data;
        (nameText.Text, idText.Text) = (name, $"index:{index}, coin {id}");
    }

    public override void Get()
    {
        Slider1.Value = Preferences.GetFloat(GetKey(SLIDER1_KEY));
        Slider2.Value = Preferences.GetFloat(GetKey(SLIDER2_KEY));
        Field.Text = Preferences.GetString(GetKey(FIELD_KEY));
    }

    /// <summary>
    /// Values come from the controls, not from the action's record, and an unknown number stores
    /// nothing.
    /// </summary>
    public override void SaveAction(int action)
    {
        switch (action)
        {
            case SLIDERS_ACTION:
                Preferences.SetFloat(GetKey(SLIDER1_KEY), Slider1.Value);
                Preferences.SetFloat(GetKey(SLIDER2_KEY), Slider2.Value);
                break;
            case INPUT_ACTION:
                Preferences.SetString(GetKey(FIELD_KEY), Field.Text);
                break;
        }
    }
}
