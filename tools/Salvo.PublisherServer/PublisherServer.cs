namespace Salvo.PublisherServer;

/// <summary>
/// A local stand-in for the publisher's servers. Each group of endpoints maps itself from its own
/// file; this one only builds the host. Listens on <see cref="DefaultUrl"/> unless --urls says
/// otherwise; --cloud DIR serves another folder of cloud files; --hostile true answers every endpoint
/// as a hostile server would (<see cref="HostileEndpoints"/>).
/// </summary>
public static class PublisherServer
{
    public const string DefaultUrl = "http://127.0.0.1:5787";
    /// <summary>The setting (--cloud DIR) that names the folder of cloud files.</summary>
    public const string CloudFolderKey = "cloud";

    public static WebApplication Build(string[] args)
    {
        var builder = WebApplication.CreateBuilder(args);
        if (string.IsNullOrEmpty(builder.Configuration[WebHostDefaults.ServerUrlsKey])) builder.WebHost.UseUrls(DefaultUrl);
        // What the server received, not how each request went through the framework.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        builder.Services.AddSingleton<AnalysisPosts>();
        builder.Services.AddSingleton(new CloudFolder(builder.Configuration[CloudFolderKey] ?? Path.Combine(AppContext.BaseDirectory, "cloud")));
        builder.Services.AddSingleton(SplashServing.From(builder.Configuration));
        builder.Services.AddSingleton<HostileEndpoints>();
        builder.Services.AddSingleton(services => new PromoClips(services.GetRequiredService<ILogger<PromoClips>>(), PromoClipFolder.DefaultRoot));
        var app = builder.Build();
        if (builder.Configuration.GetValue<bool>(HostileEndpoints.Key))
        {
            HostileEndpoints.Map(app);
            return app;
        }
        AnalysisEndpoints.Map(app);
        CloudFileEndpoints.Map(app);
        PolicyEndpoints.Map(app);
        StoreEndpoints.Map(app);
        GameListEndpoints.Map(app);
        VideoEndpoints.Map(app);
        SplashEndpoints.Map(app);
        return app;
    }
}
