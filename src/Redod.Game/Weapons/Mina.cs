// A laid land mine: goes off once under an enemy, killing a rabbit or hurting King Redod. The player
// and the Teacher walk over it; a King who is still immune from the last blast leaves it armed.
using Redod.Engine.Audio;
using Redod.Engine.Core;
using Redod.Engine.Physics;
using Redod.Game.Enemies;
using Redod.Game.Flow;
using Redod.Game.Shared;

namespace Redod.Game.Weapons;

public sealed class Mina : Component, ITriggerEnterReceiver
{
    /// <summary>What a mine takes from King Redod: a little more than a fifth of his health.</summary>
    public const int KingDamage = 101;

    /// <summary>The mine has gone off (at most once).</summary>
    public bool activada;

    /// <summary>The explosion effect, shown when the mine goes off.</summary>
    public GameObject? pe;

    /// <summary>The mine's own audio sources, taken on start; the first one plays the explosion.</summary>
    public List<AudioSource> au = new();

    /// <summary>The explosion sound.</summary>
    public AudioClip? explosion;

    /// <summary>Takes its audio sources.</summary>
    protected override void Start() => au = [.. GameObject.GetComponents<AudioSource>()];

    /// <summary>An enemy entering the mine's volume: the first of the table's rows that matches acts.</summary>
    public void OnTriggerEnter(Collider other)
    {
        var enemigo = Hub.Get<GameConf>()?.enemigo ?? 0;
        if (activada)
        {
            return;
        }
        var otro = other.GameObject;
        if (otro.CompareTag(Tags.Conejo) && enemigo == 0)
        {
            Explode();
            otro.GetComponent<ConejoPatrol>()?.Muerte();
            ShowExplosion();
        }
        else if (otro.CompareTag(Tags.Boss))
        {
            var king = otro.GetComponent<RedodKing>();
            if (king is null || king.inmune)
            {
                return;
            }
            Explode();
            king.TakeDamage(KingDamage);
            ShowExplosion();
        }
        else if (otro.CompareTag(Tags.Conejo) && enemigo == 2)
        {
            Explode();
            otro.GetComponent<RedodCastle>()?.Muerte();
            ShowExplosion();
        }
    }

    private void Explode()
    {
        activada = true;
        if (au.Count > 0)
        {
            au[0].PlayOneShot(explosion);
        }
    }

    private void ShowExplosion() => pe?.SetActive(true);
}
