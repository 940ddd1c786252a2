namespace Tovrask.Services.Ads;

/// <summary>What the mediation service knows about one ad.</summary>
public sealed record AdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, string Placement, double Revenue);

/// <summary>The outside service that supplies ads.</summary>
public interface IAdMediation
{
    /// <summary>An impression of any format was paid for. Carries the ad unit's id.</summary>
    event Action<string, AdInfo> RevenuePaid;

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);
}
