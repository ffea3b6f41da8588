namespace Velmora.Game.Ui.Localisation;

/// <summary>The languages that have a table, by the numbers that the preference stores. Others may occur.</summary>
public enum SystemLanguage
{
    English = 10,
    French = 14,
    German = 15,
    Italian = 21,
    Portuguese = 28,
    Russian = 30,
    Spanish = 34,
}
