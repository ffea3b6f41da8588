namespace Velmora.Game.Ui.Localisation;

/// <summary>The languages that have a table, under the numbers that the preference stores. Other numbers may occur.</summary>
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
