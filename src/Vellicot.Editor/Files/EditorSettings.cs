using System.ComponentModel.DataAnnotations;

namespace Vellicot.Editor;

/// <summary>The editor's part of the settings file: where stages go and which parameters the generators read.</summary>
public sealed record EditorSettings
{
    public const string DefaultUser = "orvanpc";
    public const int DefaultPort = 21;
    public const int DefaultTimeoutSeconds = 15;
    public const int MaxTimeoutSeconds = 24 * 60 * 60;

    /// <summary>Where stages go when neither a server nor a folder is set, in the data folder.</summary>
    public const string DefaultStageFolder = "stages";

    /// <summary>The shipped parameters, under the content folder.</summary>
    public const string ShippedParameters = "editor/map.xml";

    /// <summary>The studio's file server. Unset, stages go to <see cref="StageFolder"/>.</summary>
    [Host]
    public string? FtpHost { get; init; }

    [Range(1, ushort.MaxValue)]
    public int FtpPort { get; init; } = DefaultPort;

    [PlainName]
    public string FtpUser { get; init; } = DefaultUser;

    [Range(1, MaxTimeoutSeconds)]
    public int FtpTimeoutSeconds { get; init; } = DefaultTimeoutSeconds;

    /// <summary>The folder for stage files when no server is set; unset, "stages" in the data folder, as a relative one lies there.</summary>
    [UsablePath]
    public string? StageFolder { get; init; }

    /// <summary>The generation parameter file; unset, the one that ships with the game. A relative one lies in the data folder.</summary>
    [UsablePath]
    public string? ParameterFile { get; init; }

    public IStageStore OpenStore(string dataPath) => FtpHost is { Length: > 0 } host
        ? new FtpStageStore(new FtpAccount(host, FtpPort, FtpUser, TimeSpan.FromSeconds(FtpTimeoutSeconds)))
        : new FolderStageStore(Path.GetFullPath(StageFolder ?? DefaultStageFolder, dataPath));

    public string ParameterPath(string contentRoot, string dataPath) =>
        ParameterFile is { } file ? Path.GetFullPath(file, dataPath) : Path.Combine(contentRoot, ShippedParameters);
}
