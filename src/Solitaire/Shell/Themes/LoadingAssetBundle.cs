namespace Solitaire.Shell;

/// <summary>
/// Loads atlases and backgrounds, and answers before it returns. Interface atlases, whose names hold "ui", are kept for
/// good; of the card atlases only the latest is.
/// </summary>
public sealed class LoadingAssetBundle : Singleton<LoadingAssetBundle>
{
    public const int Packaged = 0, Downloaded = 1;

    private readonly List<LoadResource> listResource = [];

    /// <summary>Bundles being read on worker threads, by their full paths; the first load of each takes it.</summary>
    private readonly Dictionary<string, Task<Atlas?>> readingAhead = [];

    /// <summary>
    /// Starts reading a bundle on a worker thread, so that its load, which comes later, only takes it: unpacking a bundle
    /// takes a few milliseconds, which a moving frame cannot spare.
    /// </summary>
    /// <param name="decodeAt">Also decodes its sprites, as those of the cards about to be dealt, for this many pixels to a unit.</param>
    /// <returns>Done once the bundle is read.</returns>
    public Task ReadAhead(int type, string path, float? decodeAt = null)
    {
        path = FullPath(type, path);
        if (listResource.Find(entry => entry.Path == path) is { } loaded)
            return decodeAt is { } cached ? Task.Run(() => loaded.uIAtlas.DecodeAll(cached)) : Task.CompletedTask;
        if (!Path.IsPathRooted(path))
            return Task.CompletedTask;
        if (!readingAhead.TryGetValue(path, out var reading))
        {
            readingAhead[path] = reading = Task.Run(() =>
            {
                var atlas = Atlas.Open(path);
                if (decodeAt is { } pixelsPerUnit)
                    atlas?.DecodeAll(pixelsPerUnit);
                return atlas;
            });
        }
        return reading;
    }

    /// <summary>Hands the atlas to <paramref name="callback"/>; one that cannot be opened is logged, and no call is made.</summary>
    /// <param name="path">The bare name of a packaged bundle, or the full path of a downloaded one.</param>
    public void loadAllPathFile(int type, string id, string path, Callback<Atlas>? callback)
    {
        if (OpenAtlas(type, path) is { } atlas)
            callback?.Invoke(atlas);
        else
            Log.Error($"android___  LoadBundle Failed: {path} of style {id}");
    }

    /// <summary>Hands a new picture to <paramref name="callback"/>, or none if the file is absent or is not a picture.</summary>
    public void loadBackGroundTexture(int type, string path, Callback<Picture?>? callback) => callback?.Invoke(type switch
    {
        Packaged => ReadPicture(DataFiles.Current.PackagedPathOf($"1/{path}")),
        Downloaded when Path.IsPathRooted(path) => ReadPicture(path),
        _ => null,
    });

    internal static Picture? ReadPicture(string fullPath)
    {
        byte[] bytes = [];
        DataFiles.Current.Attempt(() => bytes = File.ReadAllBytes(fullPath));
        return Picture.FromEncoded(bytes);
    }

    private static string FullPath(int type, string path) => type == Packaged ? DataFiles.Current.PackagedPathOf($"1/{path}.ab") : path;

    private Atlas? OpenAtlas(int type, string path)
    {
        path = FullPath(type, path);
        if (listResource.Find(entry => entry.Path == path) is { } cached)
            return cached.uIAtlas;

        // A downloaded row keeps its bare name while its file is absent.
        if (!Path.IsPathRooted(path) || Read(path) is not { } atlas || atlas.Name != Path.GetFileNameWithoutExtension(path))
            return null;

        var loaded = new LoadResource(path, atlas);
        if (loaded.HoldsCards)
            listResource.FindAll(entry => entry.HoldsCards).ForEach(UnloadForce);
        listResource.Add(loaded);
        return atlas;
    }

    private Atlas? Read(string path) =>
        readingAhead.Remove(path, out var reading) ? reading.GetAwaiter().GetResult() : Atlas.Open(path);

    private void UnloadForce(LoadResource entry)
    {
        entry.uIAtlas.Dispose();
        listResource.Remove(entry);
    }

    private sealed record LoadResource(string Path, Atlas uIAtlas)
    {
        public bool HoldsCards => !uIAtlas.Name.Contains("ui");
    }
}
