/*
 * Swaps a pickup on the board for a falling BlockClone when an object tagged "Bomb" enters it. The
 * clone takes over position, rotation and num and is registered with the session, while the pickup
 * empties its cell and is destroyed.
 */
using System.Globalization;
using Salvo.Game.Screens;
using Salvo.Platform.Core;
using Salvo.Platform.Physics;
using Salvo.Platform.Rendering;

namespace Salvo.Game.Play;

/// <summary>The extra-ball pickup on the board: a ball passing through it sends it falling to the floor.</summary>
public sealed class BlockTrigger : Block
{
    public int num = 1;
    public TextLabel? txtNum;
    public Template? mBlockTriggerClone;

    /// <summary>
    /// Does not call the base Start, so no picture or type flags are set here.
    /// </summary>
    protected override void Start()
    {
        if (txtNum is not null) txtNum.Text = "+" + num.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != "Bomb" || Kind.Behaviour != BlockBehaviour.Pickup || mBlockTriggerClone is null) return;
        AudioManager.Instance.PlaySound(SoundNames.Pickup);
        var clone = mBlockTriggerClone.Instantiate(Transform.Parent, Transform.Position);
        clone.Transform.LocalEulerAngles = Transform.LocalEulerAngles;
        var pickup = clone.GetComponent<BlockClone>();
        var session = GameManager.Instance;
        if (pickup is not null)
        {
            // The clone's Start builds its label from num, so the value has to be handed over
            // before that runs.
            pickup.num = num;
            session.BlockCloneListAdd(pickup);
        }
        if (session.GameBlocks[i, j] == GameObject) session.GameBlocks[i, j] = null;
        Engine.Destroy(GameObject);
    }
}
