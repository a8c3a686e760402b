namespace Velquor.Modules.Ads;

/// <summary>The log of the advertising modules.</summary>
public interface IAdsLogger : ILogger;

/// <summary>Writes while the ads settings turn verbose logging on.</summary>
public sealed class AdsLogger(ILogger<AdsLogger> inner, AdsSettings settings) : ModuleLogger(inner, () => settings.IsVerboseLogging), IAdsLogger;
