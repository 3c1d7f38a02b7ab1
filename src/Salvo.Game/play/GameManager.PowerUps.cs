using System.Numerics;
using Salvo.Game.Analytics;
using Salvo.Game.Screens;
using Salvo.Platform.Core;

namespace Salvo.Game.Play;

// The power-ups that cut numbers, add balls, blast a row and raise a rock barrier, and their counters.
public sealed partial class GameManager
{
    public const float NumberCutFactor = 0.64f;
    public const int ExtraBallsBonus = 10;
    public const float ExtraBallsShare = 0.4f;
    public const float RowBlastBeamSeconds = 1f;
    /// <summary>A launch point right of this x raises the barrier on the left half, otherwise on the right.</summary>
    public const float BarrierSideX = 0.28f;

    /// <summary>Power-up 1: every block balls can damage keeps about two thirds of its number.</summary>
    public void OnProp1()
    {
        TakeFromStock(1);
        for (int row = 0; row < SceneHeight; row++)
            for (int column = 0; column < SceneWidth; column++)
            {
                if (BlockAt(row, column) is not { isTrigger: false, canHit: true } block) continue;
                block.InitColor();
                block.Count = CutNumber(block.count);
            }
        CountUse(1);
        PlayEffect(GameObject, "Effect_DaoJu_XiaoChuShuZi_01");
        SaveLocalizedJson();
    }

    /// <summary>The number a block keeps after power-up 1: 25 gives 16, 3 gives 2, and never less than 1.</summary>
    public static int CutNumber(int count) => Math.Max(1, (int)MathF.Round(count * NumberCutFactor));

    /// <summary>Power-up 2: the next volley gets 40 % of its balls plus 10 on top of the base count, replacing any earlier extra.</summary>
    public void OnProp2()
    {
        TakeFromStock(2);
        BombAddCount = ExtraBallsBonus + (int)MathF.Round(ExtraBallsShare * (BombCount + BombAddCount));
        if (txtBallCount is not null) txtBallCount.Text = VolleyCountText();
        if (AddBallEffect is { } flash)
        {
            if (StartPosition is not null) flash.Transform.Position = StartPosition.Transform.Position;
            Replay(flash);
        }
        CountUse(2);
        SaveLocalizedJson();
    }

    /// <summary>Power-up 3: the solid blocks of the lowest row that has any are blasted away; triggers stay.</summary>
    public void OnProp3()
    {
        TakeFromStock(3);
        AudioManager.Instance.PlaySound(SoundNames.Blast);
        if (LowestRowWithSolidBlock() is int row) BlastRow(row);
        SaveLocalizedJson();
        CheckProp3Level();
        CountUse(3);
    }

    private int? LowestRowWithSolidBlock()
    {
        for (int row = SceneHeight - 1; row >= 0; row--)
            if (RowHoldsSolidBlock(row)) return row;
        return null;
    }

    private void BlastRow(int row)
    {
        float y = 0f;
        bool first = true;
        for (int column = 0; column < SceneWidth; column++)
        {
            if (BlockAt(row, column) is not { isTrigger: false } block) continue;
            var position = block.Transform.Position;
            y = position.Y;
            if (first && Effects.TryGetValue("Effect_DaoJu_ShiYongJiGuang_01", out var beam))
                Engine.Destroy(beam.Instantiate(Transform, new Vector3(0f, y, -2f)), RowBlastBeamSeconds);
            first = false;
            SmashEvent(position);
            block.RemoveFromBoard();
        }
        if (BombEffect is not { } glow) return;
        glow.Transform.Position = new Vector3(0f, y, 0f);
        Replay(glow);
    }

    /// <summary>Power-up 5: rocks fill the empty bottom-row cells on the half away from the launch point, for one turn.</summary>
    public void OnProp5()
    {
        TakeFromStock(5);
        BlockRockIndexList.Clear();
        int bottom = SceneHeight - 1;
        int middle = SceneWidth / 2;
        bool launchOnRight = StartPosition is not null && StartPosition.Transform.Position.X > BarrierSideX;
        int from = launchOnRight ? 0 : middle + 1;
        int to = launchOnRight ? middle : SceneWidth;
        for (int column = from; column < to; column++)
        {
            if (GameBlocks[bottom, column].OrNull() is not null) continue;
            if (SpawnBlock(new BlockData((int)EnumBlockType.BlockFixedRock, 0), bottom, column) is not null)
                BlockRockIndexList.Add(column);
        }
        if (GameBlocks[bottom, launchOnRight ? 0 : SceneWidth - 1].OrNull() is { } corner)
            PlayEffect(corner, "Effect_DaoJu_ShiKuiChuXian_01");
        RefreshNoReachHint();
        SaveLocalizedJson();
        CountUse(5);
    }

    /// <summary>Restarts a scene effect that plays when it is switched on.</summary>
    private static void Replay(GameObject effect)
    {
        effect.SetActive(false);
        effect.SetActive(true);
    }

    /// <summary>The stored stock of power-up <paramref name="powerUp"/>.</summary>
    public int PowerUpStock(int powerUp) => localizedData is null ? 0 : CounterOf(localizedData, powerUp, uses: false);

    /// <summary>Adds <paramref name="count"/> power-ups of kind <paramref name="powerUp"/> to the stored stock.</summary>
    public void AddToStock(int powerUp, int count)
    {
        if (localizedData is null) return;
        CounterOf(localizedData, powerUp, uses: false) += count;
    }

    /// <summary>One power-up of kind <paramref name="powerUp"/> leaves the stock; a use paid with currency finds it at 0 and leaves it there.</summary>
    private void TakeFromStock(int powerUp)
    {
        if (localizedData is null) return;
        ref int stock = ref CounterOf(localizedData, powerUp, uses: false);
        if (stock > 0) stock--;
    }

    private void CountUse(int powerUp)
    {
        if (localizedData is null) return;
        ref int uses = ref CounterOf(localizedData, powerUp, uses: true);
        uses++;
        KORAnalytics.ClickRecordInt(Constants._00023, powerUp, uses);
    }

    /// <summary>The settings record's stock counter of a power-up, or with <paramref name="uses"/> its use counter.</summary>
    private static ref int CounterOf(SettingData settings, int powerUp, bool uses)
    {
        var kind = PowerUps.Of(powerUp);
        return ref uses ? ref kind.Uses(settings) : ref kind.Stock(settings);
    }
}
