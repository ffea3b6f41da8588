using Velmora.Economy.Model;

namespace Velmora.Game.Ui.Controls;

/// <summary>The common subscriptions, each ending with the scene object that makes it.</summary>
public static class Subscriptions
{
    extension(SceneObject owner)
    {
        /// <summary>The handler gets the old and the new balance, before the new one is stored.</summary>
        public void FollowCoins(UserData userData, DoubleValueChangeDelegate handler)
        {
            userData.OnUserCoinChange += handler;
            owner.WhenDestroyed(() => userData.OnUserCoinChange -= handler);
        }

        /// <summary>The handler gets the old and the new balance, before the new one is stored.</summary>
        public void FollowGold(UserData userData, DoubleValueChangeDelegate handler)
        {
            userData.OnUserGoldChange += handler;
            owner.WhenDestroyed(() => userData.OnUserGoldChange -= handler);
        }

        public void FollowLanguage(Action handler)
        {
            MultiLanguageManager.OnLibraryUpdate += handler;
            owner.WhenDestroyed(() => MultiLanguageManager.OnLibraryUpdate -= handler);
        }
    }
}
