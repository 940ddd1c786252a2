/*
 * Reads the Locations table and turns each row into the SceneData that the scene loader and the
 * shop share. Load has every row pass Check first, then maps it with ToSceneData, so the mapping
 * can count on prices and times of 0 or more.
 */
using Tovrask.Content.Store;
using Tovrask.Content.Tables;
using Tovrask.Core.Scenes;
using Tovrask.Store.Cards;

namespace Tovrask.Content.Project;

/// <summary>The locations. One without a price is free.</summary>
[ReadsTable("Locations", typeof(List<Row>))]
public static class LocationTable
{
    public static ScenesConfig Load() => new(Table.Rows<Row>("Locations", Check).ConvertAll(ToSceneData));

    /// <summary>
    /// Null means that the row is fine. Zero passes both tests, since it stands for a free location
    /// or one without a timer.
    /// </summary>
    private static string? Check(Row row) => row switch
    {
        { Price: < 0 } => "The price is negative.",
        { UnlockSeconds: < 0 } => "The unlock time is negative.",
        _ => null,
    };

    /// <summary>
    /// A price of 0 gives Free and an unlock time of 0 gives no timer. A location without a picture
    /// gets a null icon.
    /// </summary>
    private static SceneData ToSceneData(Row row) => new()
    {
        LocationShopElementData = new LocationShopElementData(row.Id, row.Price > 0 ? PurchasingType.SoftValue : PurchasingType.Free, row.Price)
        {
            UseTimerUnlock = row.UnlockSeconds > 0,
            UnlockDuration = row.UnlockSeconds,
        },
        SceneGuid = row.Guid,
        SceneType = row.Type,
        Icon = LocationPictures.All.GetValueOrDefault(row.Id),
        LocalizationString = row.Title,
        AnalyticsId = row.Id.ToString(),
        MiniGameType = row.MiniGame,
        FurtherScenes = row.FurtherScenes ?? [],
    };

    private sealed record Row(LocationId Id, SceneType Type, Guid Guid, string? Title = null, MiniGameType MiniGame = MiniGameType.None,
        float Price = 0, float UnlockSeconds = 0, string[]? FurtherScenes = null);
}
