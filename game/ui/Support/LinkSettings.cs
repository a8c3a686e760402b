namespace Velquor.Game.Ui;

/// <summary>The web pages and the mailbox to which the game sends the player.</summary>
public sealed record LinkSettings(string PrivacyPolicyUrl, string TermsUrl, string StorePageUrl, string SupportEmail);
