/*
 * Fetches sprites by key and shows them, with a shared base for the fetch and two subclasses that
 * choose the key and the placeholder. Load runs on creation or from AddressablesAssetLoader after
 * a scene change, and Fetch then swaps the handle and the picture.
 */
namespace Tovrask.Core.Loading;

/// <summary>A component that fetches something from the asset catalogue.</summary>
public abstract class AssetLoader : Component
{
    public abstract void Load();
}

/// <summary>Fetches a sprite when it is created and puts it into an image, a sprite renderer or both.</summary>
public abstract class SpriteLoader : AssetLoader
{
    public const string LoadingIconPath = "Images/LoadingIcon";

    private AssetHandle<Sprite>? _operationHandle;

    [Inject] private readonly AddressablesCoroutineBuilder _addressablesCoroutineBuilder = null!;

    public Image? Image { get; init; }
    public SpriteRenderer? SpriteRenderer { get; init; }
    public bool Loaded { get; private set; }

    protected static Sprite? LoadingIcon => Resources.Load<Sprite>(LoadingIconPath);

    protected override void OnCreate()
    {
        // A scene change can call Load on an inactive loader before this runs.
        if (!Loaded)
            Load();
    }

    protected override void OnDestroy() => _operationHandle?.Release();

    protected void Show(Sprite? sprite)
    {
        Image?.Sprite = sprite;
        SpriteRenderer?.Sprite = sprite;
    }

    protected async Task Fetch(string key)
    {
        // A failed load throws here, so the previous handle and picture stay.
        var handle = await _addressablesCoroutineBuilder.LoadAsset<Sprite>(key, showScreen: false);
        if (!IsAlive)
        {
            // OnDestroy has already run, so nothing else would release this handle.
            handle.Release();
            return;
        }

        _operationHandle?.Release();
        _operationHandle = handle;
        Show(handle.Result);
        Loaded = true;
    }
}

public sealed class LoadAddressableSprite : SpriteLoader
{
    public required string AddressableName { get; init; }

    public override void Load()
    {
        // Only an empty image gets the icon, so a reload keeps the present sprite.
        Image?.Sprite ??= LoadingIcon;
        Fetch(AddressableName).Forget();
    }
}

public sealed class LoadAddressableSpriteFromAtlas : SpriteLoader
{
    public required string SpriteName { get; init; }
    public required string AtlasName { get; init; }

    public override void Load()
    {
        Show(LoadingIcon);
        // Atlas "Icons" and sprite "Coin" give "Icons[Coin]".
        Fetch($"{AtlasName}[{SpriteName}]").Forget();
    }
}
