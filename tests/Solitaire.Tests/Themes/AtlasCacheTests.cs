using Solitaire.Driver;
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
        Assert.NotSame(first, StyleArt.Face("1").Atlas);
        Assert.Same(ui, StyleArt.Interface("1").Atlas);
    }

    [Fact]
    public void The_atlas_bootstrap_opens_the_catalogue_and_finds_a_face_by_its_sprite_names()
    {
        using var app = TestApp.Start();
        Assert.Null(LoadingAtlas.Instance.findStyleToFaceName("centre"));
        app.Wait(0.2);
        Assert.Equal("1", LoadingAtlas.Instance.findStyleToFaceName("centre")?.styleID);

        var atlas = SolitarieApplication.DicStyleAtlas["face1"] = StyleArt.Face("1").Atlas;
        Assert.Same(atlas, LoadingAtlas.Instance.findAtlasToFaceName("sign"));
        Assert.Null(LoadingAtlas.Instance.findAtlasToFaceName("no such sprite"));
    }
}
