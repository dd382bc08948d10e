namespace Vellicot.Protocol;

/// <summary>The result of every reply of the ranking server.</summary>
public enum ErrorCode
{
    Invalid = -100,
    Success = 0,
    NoRegisterData = 1001,
    SameNickname = 1002,
    BlockData = 1003,
    LowVersion = 1004,
    BlockData2 = 1005,
    DifferentData = 1006,
    DifferentData2 = 1007,
    DataChanging = 1011,
}
