/*
 * Keeps chat messages on disk as text, one message per line, in the order they were appended. Each
 * read, append or delete holds the lock that PathLocks keeps for that path, so two threads never
 * work on one file at once. Failed writes and deletes are logged, not thrown, and the writers also
 * return false.
 */
namespace Quendo.QRV.Components.Chat;

public sealed partial class ChatMessagesHandler
{
    /// <summary>Lines that do not read as a message are skipped, so a damaged file still gives a conversation.</summary>
    private static List<ChatMessage> ReadAllMessagesFromFile(string path)
    {
        lock (LockOf(path))
        {
            if (!File.Exists(path))
            {
                return [];
            }

            return [.. File.ReadAllLines(path, Utf8).Select(ChatMessageLine.Read).OfType<ChatMessage>()];
        }
    }

    /// <summary>
    /// AppendLive raises the live count only on true, so a failed write is not counted as a stored
    /// message.
    /// </summary>
    private static bool WriteMessageToFile(string path, ChatMessage message)
    {
        try
        {
            Append(path, [message]);
            return true;
        }
        catch (Exception exception)
        {
            Log.Warn("Failed to write message", exception);
            return false;
        }
    }

    private static bool WriteMessagesToFile(string path, IReadOnlyList<ChatMessage> messages)
    {
        try
        {
            Append(path, messages);
            return true;
        }
        catch (Exception exception)
        {
            Log.Warn("Failed to write messages", exception);
            return false;
        }
    }

    private static void Append(string path, IReadOnlyList<ChatMessage> messages)
    {
        lock (LockOf(path))
        {
            // AppendAllLines creates a missing file but not a missing folder.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.AppendAllLines(path, messages.Select(ChatMessageLine.Write), Utf8);
        }
    }

    private static void DeleteFile(string path)
    {
        lock (LockOf(path))
        {
            try
            {
                // A missing file raises nothing, so EndArchiveFetch can call this before any live
                // message was written.
                File.Delete(path);
            }
            catch (Exception exception)
            {
                Log.Warn("Failed to delete file", exception);
            }
        }
    }

    private static void DeleteAllFiles(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }

        try
        {
            foreach (var file in Directory.GetFiles(folder))
            {
                lock (LockOf(file))
                {
                    File.Delete(file);
                }
            }
        }
        catch (Exception exception)
        {
            Log.Warn("Failed to delete all files", exception);
        }
    }

    /// <summary>
    /// Racing first callers may each create a Lock, but GetOrAdd gives them all the one that was
    /// stored.
    /// </summary>
    private static Lock LockOf(string path) => PathLocks.GetOrAdd(path, _ => new Lock());
}
