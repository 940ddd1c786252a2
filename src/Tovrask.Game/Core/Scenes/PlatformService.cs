/*
 * Holds the target platform with its bundle ids and analytics keys, and offers them through a
 * static Instance. The values are set when the component is built and stay fixed after that, and
 * GetBundleId picks the id that matches the platform.
 */
namespace Tovrask.Core.Scenes;

public enum PlatformType
{
    Android,
    iOS,
    YG,
    Amazon,
    Samsung,
}

/// <summary>Which store this build is for, and what the game is called there.</summary>
public sealed class PlatformService : Component
{
    private const string ApplicationId = "com.tovrask.game";

    private static readonly PerRun<PlatformService?> Recorded = new(() => null);

    /// <summary>
    /// Null until a PlatformService has run OnCreate in this run, so earlier callers must allow for
    /// that.
    /// </summary>
    public static PlatformService? Instance => Recorded.Value;

    /// <summary>
    /// Android, the enum's first value, when nothing is set.
    /// </summary>
    public PlatformType PlatformType { get; init; }
    public PlatformType Platform => PlatformType;
    public string BundleIdAndroid { get; init; } = ApplicationId;
    public string BundleIdIos { get; init; } = ApplicationId + ".ios";
    public string BundleIdAmazon { get; init; } = ApplicationId + ".amz";
    public string BundleIdSamsung { get; init; } = ApplicationId + ".smg";

    // The local analytics service needs no keys, and real ones do not belong in the sources.
    public string GameAnalyticsGameKeyAndroid { get; init; } = "";
    public string GameAnalyticsSecretKeyAndroid { get; init; } = "";
    public string GameAnalyticsGameKeyIos { get; init; } = "";
    public string GameAnalyticsSecretKeyIos { get; init; } = "";
    public string GameAnalyticsGameKeyAmazon { get; init; } = "";
    public string GameAnalyticsSecretKeyAmazon { get; init; } = "";
    public string GameAnalyticsGameKeySamsung { get; init; } = "";
    public string GameAnalyticsSecretKeySamsung { get; init; } = "";

    /// <summary>
    /// YG has no bundle id among the properties and falls to the last case.
    /// </summary>
    public string GetBundleId() => Platform switch
    {
        PlatformType.Android => BundleIdAndroid,
        PlatformType.iOS => BundleIdIos,
        PlatformType.Amazon => BundleIdAmazon,
        PlatformType.Samsung => BundleIdSamsung,
        _ => "",
    };

    public void PerformPlatformSpecificFunction() { }

    /// <summary>
    /// A later instance replaces the one recorded before it.
    /// </summary>
    protected override void OnCreate() => Recorded.Value = this;
}
