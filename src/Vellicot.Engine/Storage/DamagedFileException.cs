namespace Vellicot.Engine;

/// <summary>
/// What stands under a stored name is not a file that the game could have written there: a folder, a pipe, a link to a
/// device, or more bytes than its writer ever makes. It is an <see cref="IOException"/>, so that a caller that knows
/// nothing of it at least leaves the thing alone; one that does sets it aside.
/// </summary>
public sealed class DamagedFileException(string message) : IOException(message);
