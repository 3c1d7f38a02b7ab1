using System.Globalization;
using System.Numerics;
using Salvo.Game.Play;
using Salvo.Platform.Core;
using Salvo.Platform.UI;

namespace Salvo.Game.Screens;

// The level grid of the home screen: 500 items in rows of three and four, climbing from level 1 at the bottom.
public sealed partial class UIManager
{
    public ScrollRect? LevelScrollRect;
    public RectTransform? LevelScrollViewContent;
    public Template? LevelItem;
    public readonly List<GameObject> LevelItemList = new();
    public readonly List<LevelItem> LevelItems = new();
    // Where each item sits in the content: culling reads these on every scroll step.
    private readonly List<float> levelItemHeights = new();
    public int ContentWidth = 3;
    public float ItemWidth = 300f;
    public float ItemHeight = 280f;
    public float StartPositionX = -400f;
    public float StartPositionY = -470f;
    public int LevelCount = 500;
    public float contentHeight = 40100f;
    public JsonLevelData? _data;
    public GameSaveData? _saveData;
    public BallSkinData? skinData;
    public int BallSkinStarNum;

    /// <summary>The level selection has its data; set once the level list and progress are read.</summary>
    public bool LevelGridReady { get; private set; }

    private void OnLoadLevelJsonDown()
    {
        LevelItems.Clear();
        var session = GameManager.Instance;
        _data = session.GetGameLevelData();
        _saveData = session.GetGameSaveData();
        if (_data is null || _saveData is null || LevelItem is null || LevelScrollViewContent is null)
        {
            Log.Debug("_data || _saveData == null");
            return;
        }
        LoadMainUIData();
        LevelItemList.Clear();
        levelItemHeights.Clear();
        LevelCount = Math.Min(500, _saveData.levelSaveDatas.Length);
        LevelScrollViewContent.SizeDelta = new Vector2(LevelScrollViewContent.SizeDelta.X, contentHeight);
        StartPositionY = ItemHeight * 0.5f - contentHeight * 0.5f;
        int row = -1, column = 0;
        for (int i = 0; i < LevelCount; i++)
        {
            var go = LevelItem.Instantiate(LevelScrollViewContent.Transform);
            int width = i % 7 < 3 ? 3 : 4;
            if (width != ContentWidth)
            {
                row++;
                column = 0;
            }
            ContentWidth = width;
            if (column == 0 && go.Transform.ChildCount > 0) go.Transform.GetChild(0).GameObject.SetActive(true);
            column++;
            float x = row % 2 != 0
                ? StartPositionX + ItemWidth * column - 200f
                : StartPositionX + (ItemWidth - 45f) * column - 250f;
            float y = StartPositionY + ItemHeight * (row + 1);
            go.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(x, y);
            LevelItemList.Add(go);
            levelItemHeights.Add(y);
            go.Name = "LevelItem" + (i + 1).ToString(CultureInfo.InvariantCulture);
            var item = go.GetComponent<LevelItem>()!;
            item.level = i;
            var record = _saveData.levelSaveDatas[i];
            item.SetStars(record.locked, record.starCount);
            if (go.GetComponentInChildren<Text>() is { } number) number.Value = (i + 1).ToString(CultureInfo.InvariantCulture);
            LevelItems.Add(item);
            if (item.level == session.UnlockLevel) item.StartFade();
            else item.StopFade();
        }
        LevelGridReady = true;
        ScrollToLevel(session.UnlockLevel);
    }

    /// <summary>The star total on the home screen.</summary>
    public void LoadMainUIData()
    {
        var session = GameManager.Instance;
        _saveData ??= session.GetGameSaveData();
        skinData ??= session.GetBallSkinsData();
        BallSkinStarNum = _saveData?.curStarSum ?? 0;
        if (txtStarSum is not null) txtStarSum.Value = BallSkinStarNum.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Redraws the item of the record's level.</summary>
    public void RefreshLevelItem(GameSaveData.LevelSaveData? levelSaveData)
    {
        if (levelSaveData is null) return;
        foreach (var item in LevelItems)
            if (item.level + 1 == levelSaveData.level) item.SetStars(levelSaveData.locked, levelSaveData.starCount);
    }

    /// <summary>Scrolls the grid so that level index <paramref name="level"/> sits in the middle of the view (or as near as the ends allow).</summary>
    public void ScrollToLevel(int level)
    {
        if (LevelScrollRect?.Viewport is not { } view || LevelScrollViewContent is not { } content) return;
        if (level < 0 || level >= LevelItemList.Count) return;
        float itemY = levelItemHeights[level];
        float reach = Math.Max(0f, (content.SizeDelta.Y - view.Rect.Height) / 2f);
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, Math.Clamp(-itemY, -reach, reach));
        LevelScrollRect.StopMovement();
        OnLevelScrollRectValueChange(LevelScrollRect.VerticalNormalizedPosition);
    }

    /// <summary>Only the items inside the view (and a row beyond it) stay active, so only they are drawn and updated.</summary>
    public void OnLevelScrollRectValueChange(float position)
    {
        if (LevelScrollRect?.Viewport is not { } view || LevelScrollViewContent is not { } content) return;
        float viewHalf = view.Rect.Height / 2f + ItemHeight;
        float offset = content.AnchoredPosition.Y;
        for (int k = 0; k < LevelItemList.Count; k++)
        {
            float y = levelItemHeights[k] + offset;
            bool inside = y >= -viewHalf && y <= viewHalf;
            if (LevelItemList[k].ActiveSelf != inside) LevelItemList[k].SetActive(inside);
        }
    }
}
