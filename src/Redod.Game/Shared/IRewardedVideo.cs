// A rewarded video asked for from the continue menu: watched to the end, it gives one more life.
namespace Redod.Game.Shared;

public interface IRewardedVideo
{
    void SolicitarAd();
}
