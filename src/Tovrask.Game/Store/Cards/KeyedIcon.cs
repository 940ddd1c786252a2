using Tovrask.Core.Loading;

namespace Tovrask.Store.Cards;

/// <summary>An icon from the asset catalogue, held until the next one is asked for or its owner is done with it.</summary>
/// <param name="failedFormat">The error for a key that the catalogue cannot serve, with the key and the status.</param>
/// <param name="thrownPrefix">How the error starts when making the icon throws.</param>
public sealed class KeyedIcon(string failedFormat = "Failed to load asset {0}: {1}", string thrownPrefix = "Exception while loading asset ")
    : IDisposable
{
    private AssetHandle<Sprite>? _handle;
    private bool _isDisposed;

    public async Task LoadInto(Image image, string key, AddressablesCoroutineBuilder loader)
    {
        _handle?.Release();
        try
        {
            _handle = await loader.LoadAsset<Sprite>(key, showScreen: false);
            if (_isDisposed)
                _handle.Release();
            else
                image.Sprite = _handle.Result;
        }
        catch (AssetException exception)
        {
            Log.Error(exception.InnerException is { } cause ? $"{thrownPrefix}{key}: {cause.Message}" : string.Format(failedFormat, key, "Failed"));
        }
    }

    public void Dispose()
    {
        _isDisposed = true;
        _handle?.Release();
    }
}
