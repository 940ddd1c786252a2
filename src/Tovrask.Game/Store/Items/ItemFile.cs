using Tovrask.Core.Saves;

namespace Tovrask.Store.Items;

public sealed class ItemListJSON
{
    public List<Item> Items { get; init; } = [];
}

/// <summary>The file that says which items the player owns. A failure is logged and never stops the game.</summary>
public sealed class ItemFile
{
    public const string FileName = "Items.json";
    public const string XmlFileName = "Items.xml";

    private readonly DataFolder _folder;
    private ItemListJSON? _written;
    private bool _unreadableFileIsInTheWay;

    public ItemFile(DataFolder folder)
    {
        _folder = folder;

        // Items bought before the folder went away must not be lost with it while the save that paid for them is kept.
        folder.MadeAgain += writing =>
        {
            if (writing != FileName && _written is not null)
                Write(_written);
        };
    }

    /// <summary>The last write failed, so the disk is behind what the player has.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Null when there is no file, or when it could not be read and was put aside.</summary>
    public ItemListJSON? Read()
    {
        try
        {
            return _folder.Read(FileName) is { } text
                ? SaveJson.Read<ItemListJSON>(text, path => Log.Warn($"{FileName}: the entry {path} is empty and is skipped."))
                : null;
        }
        catch (Exception exception)
        {
            Log.Error($"Cannot read {FileName}, starting anew: {exception.Message}");
            _unreadableFileIsInTheWay = !_folder.KeepAside(FileName);
            return null;
        }
    }

    public bool Write(ItemListJSON list)
    {
        IsDirty = !TryWrite(list);
        return !IsDirty;
    }

    private bool TryWrite(ItemListJSON list)
    {
        if (_unreadableFileIsInTheWay && !_folder.KeepAside(FileName))
            return false;

        _unreadableFileIsInTheWay = false;
        _written = list;
        try
        {
            _folder.Replace(FileName, SaveJson.Write(list));
            return true;
        }
        catch (Exception exception) when (DataFolder.IsDiskFailure(exception))
        {
            Log.Error($"Cannot write {FileName}: {exception.Message}");
            return false;
        }
    }
}
