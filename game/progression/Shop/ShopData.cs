using System.Text.Json.Serialization;

namespace Velquor.Game.Progression;

/// <summary>What the shop remembers. The member names are those in players' saves.</summary>
public sealed class ShopSaveData
{
    [JsonPropertyName("DayForGift")] public DateTime DayForGift { get; set; }
    [JsonPropertyName("GiftAvailableTime")] public DateTime GiftAvailableTime { get; set; }
    [JsonPropertyName("IsShopShownAfterLastCheck")] public bool IsShopShownAfterLastCheck { get; set; }
    [JsonPropertyName("IsShopShownAfterLastHint")] public bool IsShopShownAfterLastHint { get; set; }
    [JsonPropertyName("RemainingGiftCount")] public int RemainingGiftCount { get; set; }
}

/// <summary>What the shop screen shows. The service keeps the free gift's state up to date while the screen is open.</summary>
public sealed record InAppShopPopUpViewData(
    bool IsFreeGiftActive, int SmallPackCount, int BigPackCount, Action OnCloseShopAction, Action OnGetFreeGiftAction)
{
    public bool IsFreeGiftAvailable { get; set; }

    public DateTime FreeGiftAvailableTime { get; set; }
}

/// <summary>A gift for an advert, and how many such offers the day has left, this one included.</summary>
public sealed record InAppShopGiftPopUpViewData(HintType HintType, int RemainingGifts, Action OnCloseAction, Func<Task> OnGetGiftTask);
