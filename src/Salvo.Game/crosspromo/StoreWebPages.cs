using Salvo.Platform.Core;

namespace GameCenter;

/// <summary>
/// The store's web pages, where a store link goes on a machine without the store app. One per
/// engine; a host or a test sets its own with <see cref="Engine.SetService{T}"/>.
/// </summary>
public sealed class StoreWebPages
{
    public const string DefaultAddress = "https://store.salvo.invalid";
    public const string DetailsPath = "/store/apps/details?id=";

    public StoreWebPages(string address = DefaultAddress) => Address = address.TrimEnd('/');

    /// <summary>The store's web address: scheme and host, no trailing slash.</summary>
    public string Address { get; }

    /// <summary>The page of an app's details, up to its package name.</summary>
    public string DetailsPrefix => Address + DetailsPath;

    /// <summary>The pages of the engine running on this thread.</summary>
    public static StoreWebPages Current => Engine.Current.Service(() => new StoreWebPages());
}
