// A world keeps its look's settings from one scene to the next, so each level sets its own: the
// castle's bounce off the stone and its low mist must not stay on in the school played after it.
using Redod.Content.Scenes.Escuela;
using Redod.Content.Scenes.RedodPlace;
using Redod.Engine.Hosting;
using Redod.Engine.Rendering;
using Xunit;

namespace Redod.Content.Tests.Scenes;

public sealed class SceneLookTests
{
    [Fact]
    public void TheCastlesBounceAndMistStayInTheCastle()
    {
        using var host = new HeadlessHost(seed: 1);
        GameContent.RegisterScenes(host);
        var look = RenderSettings.Of(host.World);

        host.Open(CastleViews.SceneName(CastleViews.All[0]));
        Assert.True(look.LightBounce > 0f && look.MistDensity > 0f, "the castle lights its stone with a bounce and fills its void with mist");

        host.Open(SchoolViews.SceneName(SchoolViews.All[0]));
        Assert.Equal(0f, look.LightBounce);
        Assert.Equal(0f, look.MistDensity);
    }
}
