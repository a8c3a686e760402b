/*
 * Sends the events of the hint shop, the hint offer and finished purchases. Shop events add the
 * level order and level id as they stand at the call, while a purchase is described by the
 * caller's values alone.
 */
namespace Velquor.Game.Analytics;

/// <summary>The events of the shop and its purchases.</summary>
public sealed class InAppAnalytics(AnalyticsServiceProvider provider, AnalyticsData data, ICurrentLevel level)
{
    public void SendHintShopOpenEvent(InvokeShopPlacement placement, bool isFreeGiftAvailable) => provider.Send("g_shop_button",
        ("level_order", data.LevelOrder), ("level_id", level.Id), ("placement", placement), ("gift_available", isFreeGiftAvailable));

    public void SendHintsBuyEvent(string offerType) =>
        provider.Send("inapp_buy_hints", ("level_order", data.LevelOrder), ("level_id", level.Id), ("offer_type", offerType));

    public void SendHintsOfferShowEvent(string actionDone, HintType hintType) =>
        provider.Send("g_hintsoffer_show", ("action_done", actionDone), ("hint_proposed", hintType));

    /// <summary>One purchase, in the words of AppsFlyer and then of Firebase.</summary>
    public void SendPurchaseEvents(string currency, string id, string price)
    {
        // This event name makes the provider route to AppsFlyer and the in-house service whatever
        // the configuration says. The second event always reaches Firebase, and the other two only
        // if switched on. The quantity is text here and a number there.
        provider.Send(AnalyticsServiceProvider.AfPurchaseEvent,
            ("af_currency", currency), ("af_content_id", id), ("af_quantity", "1"), ("af_revenue", price));
        provider.Send("product_purchase", ("currency", currency), ("item_id", id), ("price", price), ("quantity", 1));
    }
}
