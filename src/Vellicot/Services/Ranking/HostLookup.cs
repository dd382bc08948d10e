using System.Net;

namespace Vellicot;

/// <summary>Finds the addresses of a host name. The system's name service, unless the host provides another.</summary>
public delegate Task<IPAddress[]> HostLookup(string host, CancellationToken cancel);
