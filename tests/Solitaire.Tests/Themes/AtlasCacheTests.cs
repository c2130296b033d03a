/*
 * Covers how theme atlases are kept and found again. A face atlas for another style displaces the
 * one held, interface atlases stay beside each other, and a bundle read ahead is handed to the
 * load that follows. Every test starts its own TestApp first and only then goes through the
 * singletons.
 */
using Solitaire.Driver;
using Solitaire.Platform;
using Solitaire.Shell;

namespace Solitaire.Tests.Themes;

public sealed class AtlasCacheTests
{
    [Fact]
    public void A_card_atlas_displaces_the_last_one_and_interface_atlases_stay_under_their_exact_names()
    {
        using var app = TestApp.Start();
        var (ui, first) = (StyleArt.Interface("1").Atlas, StyleArt.Face("1").Atlas);
        Assert.Equal("style10_ui", StyleArt.Interface("10").Atlas.Name);
        Assert.Same(first, StyleArt.Face("1").Atlas);

        Assert.Equal("face2", StyleArt.Face("2").Atlas.Name);
        // Style 2 took the place of style 1 just above, so this is a fresh atlas and not the
        // instance that was held before.
        Assert.NotSame(first, StyleArt.Face("1").Atlas);
        Assert.Same(ui, StyleArt.Interface("1").Atlas);
    }

    [Fact]
    public async Task A_bundle_read_ahead_is_what_its_load_takes_and_a_load_without_one_reads_the_file()
    {
        using var app = TestApp.Start();
        var bundles = LoadingAssetBundle.Instance;
        var downloaded = Path.Combine(app.DataFolder, "face3.ab");
        File.Copy(DataFiles.Current.PackagedPathOf("1/face3.ab"), downloaded);

        // The file goes once it has been read, so that only the reading can hand it to the load.
        await bundles.ReadAhead(LoadingAssetBundle.Downloaded, downloaded, decodeAt: 0.5f);
        // The code after an await may go on in another thread, so the runtime is entered here
        // before the load.
        app.Runtime.Enter();
        File.Delete(downloaded);
        Atlas? loaded = null;
        bundles.loadAllPathFile(LoadingAssetBundle.Downloaded, "3", downloaded, atlas => loaded = atlas);
        Assert.Equal("face3", loaded?.Name);

        // Loaded, it is neither read nor decoded again for the same size; a bundle never read ahead is read when loaded.
        Assert.True(bundles.ReadAhead(LoadingAssetBundle.Downloaded, downloaded).IsCompleted);
        Atlas? again = null;
        bundles.loadAllPathFile(LoadingAssetBundle.Downloaded, "3", downloaded, atlas => again = atlas);
        Assert.Same(loaded, again);
        // The callback is the only sign of success: for a bundle that does not exist it is never
        // called, and the flag stays false.
        var other = false;
        bundles.loadAllPathFile(LoadingAssetBundle.Packaged, "x", "no such bundle", _ => other = true);
        Assert.False(other);
    }

    [Fact]
    public void The_atlas_bootstrap_opens_the_catalogue_and_finds_a_face_by_its_sprite_names()
    {
        using var app = TestApp.Start();
        // The lookup answers null until the catalogue has been opened, which takes some frames;
        // hence the wait before the same question is asked again.
        Assert.Null(LoadingAtlas.Instance.findStyleToFaceName("centre"));
        app.Wait(0.2);
        Assert.Equal("1", LoadingAtlas.Instance.findStyleToFaceName("centre")?.styleID);

        var atlas = SolitarieApplication.DicStyleAtlas["face1"] = StyleArt.Face("1").Atlas;
        Assert.Same(atlas, LoadingAtlas.Instance.findAtlasToFaceName("sign"));
        Assert.Null(LoadingAtlas.Instance.findAtlasToFaceName("no such sprite"));
    }
}
