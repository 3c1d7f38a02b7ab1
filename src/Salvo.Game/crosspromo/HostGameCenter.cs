using System.Collections;
using System.Numerics;
using Salvo.Game.App;
using Salvo.Platform.Core;
using Salvo.Platform.Net;
using Salvo.Platform.UI;

namespace GameCenter;

/// <summary>
/// The game list's panel. Each time it opens it asks the recommendation server for this app's list
/// and shows the first game large and the others as rows, reusing the rows made before; each time it
/// closes it hides them. Until a good reply has been read only the status line shows.
/// </summary>
public sealed class HostGameCenter : Component
{
    public const string GameCenterBasePath = "/v1/";
    public const string UrlSuf = "/recommendation/list";
    public const string ClientIdField = "clientId";
    public const string LoadingText = "Loading…";
    public const string NetworkErrorText = "Network Error";
    public const string SomeErrorText = "Some Error Occurred";
    /// <summary>How much of a reply's body goes into the log.</summary>
    public const int LoggedBodyChars = 300;

    public string _gameId = "com";
    /// <summary>The rows made so far, reused by every opening (row i is entry i + 1).</summary>
    public readonly List<HostGameCenterListItem> _recommendList = new();
    public Template? NewItemInstance;
    public HostGameCenterListItem? HotRecommend;
    public RectTransform? ListContent;
    public Text? StatusText;
    public GameObject? GameCenterObject;
    public ScrollRect? listView;
    /// <summary>Room between two rows of the list.</summary>
    public float RowSpacing = 14f;

    private HttpRequest? pending;

    /// <summary>The recommendation server's base address: the publisher's, then the version path.</summary>
    public string GameCenterBaseUrl => ServerSettings.Of(Engine).PublisherUrl.TrimEnd('/') + GameCenterBasePath;

    /// <summary>The package name as a game id: its first piece, then each later piece of two or more characters capitalised.</summary>
    public static string GameIdOf(string package)
    {
        var pieces = package.Split('.', '_');
        var id = new System.Text.StringBuilder(pieces[0]);
        foreach (string piece in pieces.Skip(1).Where(p => p.Length >= 2)) id.Append(char.ToUpperInvariant(piece[0])).Append(piece, 1, piece.Length - 1);
        return id.ToString();
    }

    public void ConvertPackageToGameId() => _gameId = GameIdOf(Engine.Device.ApplicationId);

    public void RefreshData()
    {
        var form = new List<KeyValuePair<string, string>> { new(ClientIdField, GameCenterAndroidUtil.GetCId()) };
        StartRoutine(SendPost(GameCenterBaseUrl + _gameId + UrlSuf, form));
    }

    public IEnumerator SendPost(string url, List<KeyValuePair<string, string>> wForm)
    {
        var request = pending = Engine.Http.PostForm(url, wForm, GameListReply.MaxReplyBytes);
        while (!request.IsDone) yield return null;
        pending = null;
        if (!request.Succeeded)
        {
            // An unreachable server is already one line of the HTTP service.
            if (!request.FailureIsLogged) Utils.LogError($"game list from {url}: {request.Error}");
            SetStatus(NetworkErrorText);
            yield break;
        }
        string body = request.Text;
        Utils.Log("game list: " + (body.Length > LoggedBodyChars ? body[..LoggedBodyChars] + "…" : body));
        if (AnalysisJsonGameData(body)) StatusText?.GameObject.SetActive(false);
        else SetStatus(SomeErrorText);
    }

    public bool AnalysisJsonGameData(string json)
    {
        if (!GameListReply.TryRead(json, Engine.Device.ApplicationId, out var games, out string error))
        {
            Utils.LogError("game list: " + error);
            return false;
        }
        ClickHelper.LogEvent(ClickHelper._10004, null, null, null);
        GameCenterObject?.SetActive(true);
        for (int i = 0; i < games.Count; i++)
        {
            if (i == 0)
            {
                HotRecommend?.Show(games[0], ClickHelper._10003, bigImage: true);
                continue;
            }
            if (RowFor(i) is not { } row) break;
            row.GameObject.Name = "item" + i;
            row.Show(games[i], ClickHelper._1001x + i, bigImage: false);
        }
        FitRows(games.Count - 1);
        return true;
    }

    // Row i − 1, made from the template when there is none yet; null without a template.
    private HostGameCenterListItem? RowFor(int i)
    {
        if (_recommendList.Count >= i)
        {
            var row = _recommendList[i - 1];
            row.GameObject.SetActive(true);
            return row;
        }
        if (NewItemInstance?.Instantiate(ListContent?.Transform).GetComponent<HostGameCenterListItem>() is not { } made) return null;
        _recommendList.Add(made);
        return made;
    }

    // Rows stand one under the other from the top of the list, which is as tall as the rows shown.
    private void FitRows(int shown)
    {
        float step = 0f;
        for (int k = 0; k < _recommendList.Count; k++)
        {
            var rect = _recommendList[k].GetComponent<RectTransform>();
            if (rect is null) continue;
            step = rect.SizeDelta.Y + RowSpacing;
            rect.AnchoredPosition = new Vector2(0f, -k * step);
        }
        if (ListContent is not null) ListContent.SizeDelta = new Vector2(ListContent.SizeDelta.X, Math.Max(0, shown) * step);
    }

    protected override void OnEnable()
    {
        if (listView is not null) listView.VerticalNormalizedPosition = 1f;
        SetStatus(LoadingText);
        ClickHelper.LogEvent(ClickHelper._10001, ClickType.GameCenter, null, null, null);
        ConvertPackageToGameId();
        RefreshData();
    }

    protected override void OnDisable()
    {
        // A reply that arrives after closing must not fill the closed panel.
        StopAllRoutines();
        pending?.Cancel();
        pending = null;
        foreach (var row in _recommendList) row.GameObject.SetActive(false);
        GameCenterObject?.SetActive(false);
    }

    private void SetStatus(string text)
    {
        if (StatusText is null) return;
        StatusText.Value = text;
        StatusText.GameObject.SetActive(true);
    }
}
