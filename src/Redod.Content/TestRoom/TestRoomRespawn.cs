// The test room's own respawn: a few seconds after the player dies there, the view, the camera
// holder and the life flags are reset, the player stands at the start again with control on, and a
// fresh rabbit starts its patrol.
// The real levels leave this to their world rules; the test room has none.
using System.Collections;
using System.Numerics;
using Redod.Engine.Core;
using Redod.Game.Players;

namespace Redod.Content.TestRoom;

public sealed class TestRoomRespawn : Component
{
    public const float RespawnSeconds = 4f;

    public Player player = null!;
    public FPSPlayer switcher = null!;
    public Vector3 startPoint;
    public float startYaw;

    private bool respawning;

    protected override void Update()
    {
        if (player is null || player.vivo || respawning)
        {
            return;
        }
        respawning = true;
        StartCoroutine(Respawn());
    }

    private IEnumerator Respawn()
    {
        yield return new WaitForSeconds(RespawnSeconds);
        var body = player.GameObject;
        var fpc = body.GetComponent<FirstPersonController>();
        if (fpc is { crouch: true })
        {
            fpc.Agacharse();
        }
        body.GetComponentInChildren<CamHolder>()?.ResetearCamara();
        body.GetComponentInChildren<Camara>()?.resetRotacion();
        if (fpc is not null)
        {
            // The respawn's yaw is the start's here, not the school's 180 degrees.
            fpc.m_MouseLook.m_CharacterTargetRot = Mathx.FromEuler(0f, startYaw, 0f);
        }
        body.Transform.Position = startPoint;
        player.ResetearEstado();
        switcher.ATCPlayer(true);
        GameObject.Find(TestRoomEnemies.KeeperName)?.GetComponent<RabbitHutch>()?.Restock();
        respawning = false;
    }
}
