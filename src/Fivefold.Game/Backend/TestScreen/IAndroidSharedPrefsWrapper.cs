namespace Fivefold.Game.Backend.TestScreen;

/// <summary>
/// Android's shared preferences, plain and backed up. On other platforms a write or a delete answers false and a
/// read the empty text; on Android, true only says that the call was made.
/// </summary>
public interface IAndroidSharedPrefsWrapper
{
    bool WriteBackupKey(string key, string value);

    string? ReadBackupKey(string key);

    bool DeleteBackupKey(string key);

    bool WriteKey(string key, string value);

    string? ReadKey(string key);

    bool DeleteKey(string key);
}
