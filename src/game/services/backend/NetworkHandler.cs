using System.Net;

namespace Tessaroo.Services;

/// <summary>The real network, entered from another thread. It follows no redirects: they would carry secrets elsewhere.</summary>
sealed class NetworkHandler() : DelegatingHandler(new SocketsHttpHandler { AllowAutoRedirect = false, Proxy = new SystemProxy() })
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation) =>
        Task.Run(() => base.SendAsync(request, cancellation), cancellation);

    /// <summary>The system's proxy, except for a server on this machine, which a proxy could not reach.</summary>
    sealed class SystemProxy : IWebProxy
    {
        public ICredentials? Credentials { get => HttpClient.DefaultProxy.Credentials; set { } }

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
