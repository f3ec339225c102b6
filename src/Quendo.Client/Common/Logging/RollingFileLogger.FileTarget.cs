namespace Quendo.Common.Logging;

public sealed partial class RollingFileLogger
{
    /// <summary>One open log file. A line that cannot be written is lost without troubling the caller.</summary>
    private sealed class FileTarget : IDisposable
    {
        private const int BufferSize = 4096;
        private const int LineEndLength = 2;

        private readonly StreamWriter _writer;

        public FileTarget(string path)
        {
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, BufferSize);
            FileSize = stream.Length;
            _writer = new StreamWriter(stream, new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: false));
        }

        /// <summary>An estimate: it counts characters, not bytes.</summary>
        public long FileSize { get; private set; }

        public void WriteLine(string line)
        {
            try
            {
                _writer.WriteLine(line);
                FileSize += line.Length + LineEndLength;
            }
            catch (IOException ex)
            {
                OnWriteFailed(ex);
            }
        }

        public void Flush()
        {
            try
            {
                _writer.Flush();
            }
            catch (IOException ex)
            {
                OnWriteFailed(ex);
            }
        }

        public void Dispose() => _writer.Dispose();

        private static void OnWriteFailed(IOException ex)
        {
            if (AppDefs.IsDebugEnvironment)
            {
                EngineLog.Error(ex.ToString());
            }
        }
    }
}
