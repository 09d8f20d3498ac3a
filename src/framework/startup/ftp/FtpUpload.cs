using System.Net;
using Vendrask.Engine.Net;

// The standard library's only FTP client is obsolete, but serves.
#pragma warning disable SYSLIB0014

namespace BF;

/// <summary>Uploads a file to an FTP address, or lists or makes the folder there. Each call blocks until it is done.</summary>
public class FtpUpload(string ftpServerIP, string? ftpUserId, string? ftpPassword)
{
    /// <summary>The address of the file or folder. Each operation adds or removes its trailing slash.</summary>
    public string ftpURL { get; private set; } = ftpServerIP;

    private string? LoggedUrl => Urls.MaskPassword(ftpURL);

    /// <summary>Opens a file for reading. One that its writer keeps to itself is read from a copy.</summary>
    public static Stream GetFilesStream(string fileName) => GetFilesStream(fileName, File.OpenRead);

    /// <summary>The name with "__copy__" before its extension.</summary>
    public static string GetCopyFile(string fileName) =>
        fileName.Insert(fileName.Length - Path.GetExtension(fileName).Length, "__copy__");

    public void ParsePath(bool isDir) => ftpURL = (ftpURL.EndsWith('/') ? ftpURL[..^1] : ftpURL) + (isDir ? "/" : "");

    /// <summary>Makes a request for the address, as a folder or as a file.</summary>
    public FtpWebRequest Connect(bool isDir)
    {
        ParsePath(isDir);
        var request = (FtpWebRequest)System.Net.WebRequest.Create(ftpURL);
        request.UseBinary = true;
        request.KeepAlive = false;
        request.Credentials = new NetworkCredential(ftpUserId, ftpPassword);
        return request;
    }

    public void Upload(string fileName)
    {
        if (!FileSys.Exists(fileName))
        {
            Log.Error("does not exists fileName:" + fileName);
            return;
        }

        try
        {
            using var content = GetFilesStream(fileName);
            var request = Connect(isDir: false);
            (request.Method, request.ContentLength) = (WebRequestMethods.Ftp.UploadFile, content.Length);
            using (var upload = request.GetRequestStream())
                content.CopyTo(upload, bufferSize: 4096);
            request.GetResponse().Dispose();
        }
        catch (Exception error)
        {
            Log.Debug(LoggedUrl);
            Log.Exception(error);
        }
    }

    /// <summary>The names in the folder; null when it can't be listed.</summary>
    public string[]? GetFileList()
    {
        try
        {
            var request = Connect(isDir: true);
            request.Method = WebRequestMethods.Ftp.ListDirectory;
            using var response = request.GetResponse();
            using var listing = new StreamReader(response.GetResponseStream());
            List<string> names = [];
            while (listing.ReadLine() is [_, ..] name)
                names.Add(name);
            return [.. names];
        }
        catch (Exception error)
        {
            LogFailure(error);
            return null;
        }
    }

    public bool DirectoryIsExist() => GetFileList() is not null;

    public void MakeDir()
    {
        if (DirectoryIsExist())
            return;

        try
        {
            var request = Connect(isDir: false);
            (request.Method, request.UseBinary) = (WebRequestMethods.Ftp.MakeDirectory, false);
            request.GetResponse().Dispose();
        }
        catch (Exception error)
        {
            LogFailure(error);
        }
    }

    internal static Stream GetFilesStream(string fileName, Func<string, Stream> open)
    {
        try
        {
            return open(fileName);
        }
        catch (IOException)
        {
            return new MemoryStream(ReadThroughCopy(fileName));
        }
    }

    private static byte[] ReadThroughCopy(string fileName)
    {
        var copy = GetCopyFile(fileName);
        while (FileSys.Exists(copy))
            copy = GetCopyFile(copy);

        try
        {
            File.Copy(fileName, copy);
            return FileSys.ReadAllBytes(copy);
        }
        finally
        {
            FileSys.Delete(copy);
        }
    }

    private void LogFailure(Exception error)
    {
        Log.Debug("url:" + LoggedUrl);
        Log.Exception(error);
    }
}
