namespace Velquor.Game.Screens;

/// <summary>The web pages to which the game sends the player.</summary>
public sealed record LinkSettings(string PrivacyPolicyUrl, string TermsUrl, string StorePageUrl);
