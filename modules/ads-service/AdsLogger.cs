namespace Velquor.Modules.Ads;

/// <summary>The log of the advertising modules.</summary>
public interface IAdsLogger : ILogger;

/// <summary>Its verbose switch is off, so it writes nothing.</summary>
public sealed class AdsLogger(ILogger<AdsLogger> inner) : ModuleLogger(inner, isVerbose: false), IAdsLogger;
