namespace Vellicot;

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IDevice
{
    /// <summary>The system's locale as it names it, such as "ko_KR.UTF-8"; empty when it names none.</summary>
    string Locale { get; }

    /// <summary>Megabytes of memory, 0 when unknown.</summary>
    long TotalMemoryMb { get; }

    bool IsNetworkReachable { get; }

    /// <summary>Hands an address that <see cref="Links"/> has checked to the system's opener.</summary>
    void OpenLink(string address);

    /// <summary>False when the clipboard could not be written.</summary>
    bool CopyText(string text);
}
