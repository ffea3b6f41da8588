namespace Velmora.Game.Ui.Sheets;

/// <summary>The embedded social network's sign-in.</summary>
public sealed class SignInSheet(Action<bool> onChosen) : QuestionSheet(
    "sign-in",
    new Row(gap: 14) { Kit.Icon("account", 52), Kit.Strong(20, align: Align.Start).Keyed("test-account").Growing() },
    "test-account-notice",
    "sign-in",
    onChosen);
