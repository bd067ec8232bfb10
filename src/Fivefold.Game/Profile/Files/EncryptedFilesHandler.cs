/*
 * Reads and writes files through EncryptedFile, opening each with a password built from an
 * identifier, the file's name and a fixed suffix. A file must be read with the same name and
 * password type it was written with. Text is written by way of the byte path. TryWriteBytes and
 * TryReadEncryptedFile turn exceptions into an error text or a status, from which the simpler bool
 * and null answers are drawn.
 */
using System.Text;
using Fivefold.Engine;
using Fivefold.Engine.Diagnostics;
using Fivefold.Game.Contracts.Profile;
using Fivefold.Sdks.Android;
using Fivefold.Sdks.EncryptedFiles;

namespace Fivefold.Game.Profile.Files;

/// <summary>Opens encrypted files under the game's passwords and logs what fails. Safe on any thread.</summary>
public sealed class EncryptedFilesHandler(IUserIdProvider userIdProvider, GameEngine engine, IAndroidBridge android)
    : IEncryptedFilesHandler
{
    // Part of every password on every player's disk, so it can never change. It is a label, not a secret.
    private const string EncryptedFilesExtension = ".five";
    private const string LogPrefix = "[ACTk] ";

    public bool WriteEncryptedFile(string fileName, string filePath, string content, PasswordType passwordType) =>
        TryWriteEncryptedFile(fileName, filePath, content, passwordType) is null;

    /// <summary>
    /// Answers null on success, otherwise the error's text. The catch here is for the encoding
    /// step, which throws on null content; TryWriteBytes deals with its own failures.
    /// </summary>
    public string? TryWriteEncryptedFile(string fileName, string filePath, string content, PasswordType passwordType)
    {
        try
        {
            return TryWriteBytes(fileName, filePath, Encoding.UTF8.GetBytes(content), passwordType);
        }
        catch (Exception error)
        {
            LogException(" An error occurred while writing the file: ", filePath, error);
            return error.Message;
        }
    }

    public bool WriteEncryptedFileBytes(string fileName, string filePath, byte[] content, PasswordType passwordType) =>
        TryWriteBytes(fileName, filePath, content, passwordType) is null;

    public string ReadEncryptedFile(string fileName, string filePath, PasswordType passwordType) =>
        TryReadEncryptedFile(fileName, filePath, passwordType).Text;

    /// <summary>
    /// Validity is found by reading the whole file and discarding the result, so a read that
    /// follows does the work again. Unlike the other public methods it catches nothing: a failure
    /// to get the identifier reaches the caller.
    /// </summary>
    public bool IsFileExistsAndValid(string fileName, string filePath, PasswordType passwordType) =>
        Open(fileName, filePath, passwordType) is { Exists: true } file && file.ReadAllBytes().IsSuccess;

    public byte[]? ReadEncryptedFileBytes(string fileName, string filePath, PasswordType passwordType) =>
        TryReadEncryptedFile(fileName, filePath, passwordType).Bytes;

    /// <summary>
    /// A missing file is an ordinary answer and is not logged. Damaged is given only when the read
    /// itself reports damage. Other failures, thrown exceptions included, give Unavailable, which
    /// says nothing about the state of the content.
    /// </summary>
    public EncryptedFileRead TryReadEncryptedFile(string fileName, string filePath, PasswordType passwordType)
    {
        try
        {
            var file = Open(fileName, filePath, passwordType);
            if (!file.Exists)
            {
                return new EncryptedFileRead(EncryptedFileStatus.Missing);
            }

            var result = file.ReadAllBytes();
            if (result.IsSuccess)
            {
                return new EncryptedFileRead(EncryptedFileStatus.Read, result.Data);
            }

            engine.Log.Error($"{LogPrefix} [Bytes] Error \"{result.Error}\" occured while reading file: {filePath}.");
            return new EncryptedFileRead(
                result.IsDamaged ? EncryptedFileStatus.Damaged : EncryptedFileStatus.Unavailable);
        }
        catch (Exception error)
        {
            LogException(" [Bytes] An error occurred while reading the file: ", filePath, error);
            return new EncryptedFileRead(EncryptedFileStatus.Unavailable);
        }
    }

    private string? TryWriteBytes(string fileName, string filePath, byte[] content, PasswordType passwordType)
    {
        try
        {
            // Thrown inside the try on purpose of the contract: null content comes back as an
            // error text like any other failed write.
            ArgumentNullException.ThrowIfNull(content);
            var result = Open(fileName, filePath, passwordType).WriteAllBytes(content);
            if (!result.IsSuccess)
            {
                engine.Log.Error($"{LogPrefix}[Bytes] Error \"{result.Error}\" occured while writing file: {filePath}.");
            }

            return result.Error;
        }
        catch (Exception error)
        {
            LogException("[Bytes] An error occurred while writing the file: ", filePath, error);
            return error.Message;
        }
    }

    private void LogException(string what, string filePath, Exception error) =>
        engine.Log.Error($"{LogPrefix}{what}{filePath}. Exception message: {error.Message}");

    /// <summary>
    /// The password is derived anew at each opening, so a changed user id takes effect with the
    /// next call.
    /// </summary>
    private EncryptedFile Open(string fileName, string filePath, PasswordType passwordType) =>
        new(engine.Files, filePath, GenerateFilePassword(fileName, passwordType));

    /// <summary>
    /// For the identifier "abc" and the name "save" the password is the UTF-8 form of
    /// "abcsave.five". The parts, their order and the encoding must stay as they are, or files
    /// already written no longer open.
    /// </summary>
    private byte[] GenerateFilePassword(string? fileName, PasswordType passwordType)
    {
        // An undefined password type throws here; reads and writes report that as Unavailable or
        // as an error text.
        var identifier = passwordType switch
        {
            PasswordType.DeviceIdBased => AntiFraudHelper.GetDeviceUniqueIdentifier(engine.Device, android),
            PasswordType.ServerUserIdBased => userIdProvider.UserId,
            _ => throw new ArgumentOutOfRangeException(nameof(passwordType), passwordType, null),
        };
        // Callers pass the name with or without the encrypted extension. Cutting it off gives both
        // forms the same password, so a file written under one can be read under the other.
        var name = fileName?.EndsWith(EncryptedFile.Extension, StringComparison.Ordinal) == true
            ? fileName[..^EncryptedFile.Extension.Length]
            : fileName;
        return Encoding.UTF8.GetBytes(identifier + name + EncryptedFilesExtension);
    }
}
