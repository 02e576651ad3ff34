namespace Frelvik.Server.Hosting;

/// <summary>
/// Hands the framework's service registrations that come as web host builder extensions
/// (Kestrel's <c>UseKestrelCore</c> and <c>ConfigureKestrel</c>, which only add services) to the
/// server's own service collection. No web host is ever built from it.
/// </summary>
internal sealed class ServiceRegistrar(IServiceCollection services) : IWebHostBuilder
{
    public IWebHostBuilder ConfigureServices(Action<IServiceCollection> configureServices)
    {
        ArgumentNullException.ThrowIfNull(configureServices);
        configureServices(services);
        return this;
    }

    public IWebHostBuilder ConfigureServices(Action<WebHostBuilderContext, IServiceCollection> configureServices) =>
        throw new NotSupportedException("the server's services are registered without a web host context");

    public IWebHostBuilder ConfigureAppConfiguration(Action<WebHostBuilderContext, IConfigurationBuilder> configureDelegate) =>
        throw new NotSupportedException("the server reads no host configuration");

    public string? GetSetting(string key) => null;

    public IWebHostBuilder UseSetting(string key, string? value) =>
        throw new NotSupportedException("the server reads no host settings");

#pragma warning disable ASPDEPR008 // the builder's interface still names the old web host; none is made
    public IWebHost Build() => throw new NotSupportedException("the server is hosted by ServerApplication, not a web host");
#pragma warning restore ASPDEPR008
}
