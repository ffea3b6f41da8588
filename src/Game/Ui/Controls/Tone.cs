namespace Velmora.Game.Ui.Controls;

/// <summary>What a control's colour tells the player.</summary>
public enum Tone
{
    /// <summary>Green: buy, confirm.</summary>
    Confirm,

    /// <summary>Blue: levels, navigation.</summary>
    Navigate,

    /// <summary>Gold: gold, boosts, videos.</summary>
    Gold,

    /// <summary>Pink: titles, blowing up.</summary>
    Title,

    Neutral,

    /// <summary>Grey: can't be used now.</summary>
    Disabled,
}
