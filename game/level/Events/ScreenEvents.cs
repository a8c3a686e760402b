namespace Velquor.Game.Level;

/// <summary>Opens the pause popup.</summary>
public sealed record CallPausePopUpEvent : ILevelEvent;

/// <summary>Opens the settings.</summary>
public sealed record CallSettingsScreenEvent : ILevelEvent;

/// <summary>Opens the page about the game.</summary>
public sealed record CallAboutScreenEvent : ILevelEvent;

/// <summary>Opens the privacy page.</summary>
public sealed record CallPrivacyPolicyScreenEvent : ILevelEvent;

/// <summary>Opens the advert preferences.</summary>
public sealed record CallAdsPreferenceScreenEvent : ILevelEvent;

/// <summary>Asks whether all data is to be deleted.</summary>
public sealed record CallDeleteMyDataPopUpEvent : ILevelEvent;

/// <summary>Opens the game options.</summary>
public sealed record CallGameOptionsScreenLevelEvent : ILevelEvent;

/// <summary>Tells a player in the tutorial that some letters are wrong.</summary>
public sealed record CallKeysNotDecodedPopUpEvent : ILevelEvent;

/// <summary>Asks for a rating.</summary>
public sealed record CallRateUsPopUp : ILevelEvent;

/// <summary>Tells the player that every level has been played.</summary>
public sealed record CallContentEndedScreenEvent : ILevelEvent;

/// <summary>Opens the win screen.</summary>
public sealed record CallVictoryScreenLevelEvent : ILevelEvent;

/// <summary>Offers a rare level.</summary>
public sealed record CallRareLevelPopUpLevelEvent : ILevelEvent;

/// <summary>The level screen exists.</summary>
public sealed record LevelViewCreatedLevelEvent : ILevelEvent;

/// <summary>The main menu exists.</summary>
public sealed record MainMenuCreatedLevelEvent : ILevelEvent;

/// <summary>The decoded quote has been shown; the win screen may follow.</summary>
public sealed record ShowWinScreenEvent : ILevelEvent;

/// <summary>The win screen is up.</summary>
public sealed record OnVictoryScreenShown : ILevelEvent;

/// <summary>Starts the win presentation of the tutorial.</summary>
public sealed record PlayVictoryAnimation : ILevelEvent;

/// <summary>Puts other buttons in the keyboard's place.</summary>
public sealed record ChangeBottomButtonsContainerStateEvent(BottomContainerState BottomContainerState) : ILevelEvent;

/// <summary>A scroll view of the board was pressed (true) or released.</summary>
public sealed record ScrollPointerEvent(bool Active) : ILevelEvent;

/// <summary>The shop or its gift popup opened or closed.</summary>
public sealed record OnShopPopup(bool IsShowing) : ILevelEvent;

/// <summary>Whether the shop has its free gift ready.</summary>
public sealed record ShopFreeGiftStatusChange(bool IsFreeGiftAvailable) : ILevelEvent;

/// <summary>What can stand in the keyboard's place.</summary>
public enum BottomContainerState
{
    SKIP_STATE = 0,
}
