namespace Velmora.Economy.Save;

/// <summary>The content of one save file.</summary>
public interface ISaveRecord
{
    /// <summary>Checks what the JSON types alone can't: that every value is one the game could have written.</summary>
    /// <exception cref="FormatException">A value is unsound.</exception>
    void Validate();
}
