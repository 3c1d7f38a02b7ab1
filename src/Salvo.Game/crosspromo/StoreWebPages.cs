using Salvo.Game.App;
using Salvo.Platform.Core;

namespace GameCenter;

/// <summary>
/// The store's web pages, where a store link goes on a machine without the store app: below the
/// <see cref="ServerSettings.StoreUrl"/> setting, unless a host or a test has set pages of its own
/// with <see cref="Engine.SetService{T}"/>.
/// </summary>
public sealed class StoreWebPages
{
    public const string DetailsPath = "/store/apps/details?id=";

    public StoreWebPages(string address) => Address = address.TrimEnd('/');

    /// <summary>The store's web address: scheme, host and any base path, no trailing slash.</summary>
    public string Address { get; }

    /// <summary>The page of an app's details, up to its package name.</summary>
    public string DetailsPrefix => Address + DetailsPath;

    /// <summary>The pages of the engine running on this thread, read from its settings as they are now.</summary>
    public static StoreWebPages Current
    {
        get
        {
            var engine = Engine.Current;
            return engine.FindService<StoreWebPages>() ?? new StoreWebPages(ServerSettings.Of(engine).StoreUrl);
        }
    }
}
