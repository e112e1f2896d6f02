// An advert request. The game asks for adverts with no targeting and no extras, so a request carries
// nothing but its identity; the builder is kept so every service is asked the same way.
namespace Redod.Engine.Services.Ads;

public sealed class AdRequest
{
    private AdRequest()
    {
    }

    public static AdRequestBuilder Builder() => new();

    public sealed class AdRequestBuilder
    {
        internal AdRequestBuilder()
        {
        }

        public AdRequest Build() => new();
    }
}

/// <summary>What a rewarded video pays: a type of reward and how much of it.</summary>
public readonly record struct AdReward(string Type, double Amount);
