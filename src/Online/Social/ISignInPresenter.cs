namespace Velmora.Online.Social;

/// <summary>
/// Draws the embedded social network's sign-in sheet, which says that the account is a local test one.
/// </summary>
public interface ISignInPresenter
{
    /// <summary>
    /// Shows the sheet above any popup and reports whether the player signed in. Scaled time stands still meanwhile.
    /// </summary>
    void Show(Action<bool> onChosen);
}
