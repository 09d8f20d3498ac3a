using BF;
using Codec.Checksums;
using Vendrask.ContentBuild;

namespace Vendrask.Framework.Tests.Resources.Store;

public sealed class OnDemandDownloadTests : MicroendTest
{
    private const string Name = "AB/level.ab";

    private static readonly string Text = new('a', 3000);

    [Theory]
    [InlineData(false, false, "AB/%E5%85%B3%20%231%3F%25.ab")]
    [InlineData(true, false, "zip/AB/%E5%85%B3%20%231%3F%25.ab")]
    [InlineData(false, true, "hc/")]
    [InlineData(true, true, "hc/z/")]
    public void RequestsForOneNameShareADownloadFromItsAddress(bool compressed, bool hashed, string address)
    {
        const string Odd = "AB/关 #1?%.ab";
        new FileStore(ContentOf($"{Odd}={Text}", "empty=")) { Compressed = compressed, Hashed = hashed }.Write(Server.Files.Path);
        MicroendPack.sIsUseHashCode = hashed;
        Start();
        Assert.Contains(ResourceConfig.filename, Requested);
        Requested.Clear();

        var (first, second) = (Request(Odd), Request(Odd));
        RunUntil(() => first() && second());

        var info = Store.GetFileInfo(Odd)!;
        var hash = (uint)KVString.GetHashCode(Odd, (int)(compressed ? info.compressCrc32 : info.crc32));
        Assert.Equal([hashed ? address + hash : address], Requested);
        Assert.Equal((Text, ""), (Read(Odd), Read("empty")));
        Assert.True(Request(Odd)());
        Assert.Empty(TemporaryFiles);
        Assert.Empty(Logs.Failures);
    }

    [Theory]
    [InlineData("wrong bytes", "downCrc32:")]
    [InlineData("too many bytes", "bytes listed")]
    [InlineData("missing", "404")]
    [InlineData("no room to unpack", "解压检验出错!")]
    [InlineData("can't be moved", "Exception:")]
    public void AfterThreeFailedTriesEachFurtherOneWaitsForThePlayer(string trouble, string logged)
    {
        var store = new FileStore(ContentOf($"{Name}={Text}")) { Compressed = true };
        store.Write(Server.Files.Path);
        Start();
        Requested.Clear();
        var (served, obstacle) = (Server.Files["zip/" + Name], Folder["nowhere"]);
        if (trouble == "missing")
            File.Delete(served);
        else if (trouble.EndsWith("bytes", StringComparison.Ordinal))
            File.WriteAllBytes(served, new byte[trouble == "wrong bytes" ? new FileInfo(served).Length : 50_000_000]);
        else
            obstacle = trouble == "can't be moved" ? Local + Name : Utility.GetUpdateTempPath(Name + ".downing_decompress");
        Directory.CreateDirectory(obstacle);

        var hasArrived = Request(Name);
        foreach (var tries in (int[])[3, 4])
        {
            StartInit.OnNetSucce();
            RunUntil(() => Requested.Count >= tries && IsPromptUp);
            Engine.Step(20);
            Assert.Equal(tries, Requested.Count);
        }

        Assert.Contains(Logs.Failures, failure => failure.Contains(logged));
        Assert.Empty(TemporaryFiles);
        Assert.False(hasArrived());

        Directory.Delete(obstacle);
        store.Write(Server.Files.Path);
        StartInit.OnNetSucce();
        RunUntil(hasArrived);
        Assert.Equal(Text, Read(Name));
    }

    [Theory]
    [InlineData(100)]
    [InlineData(200_000_000)]
    public void UnpackingStopsOnceItIsPlainThatTheFileIsNotTheListedOne(int unpackedSize)
    {
        var gzip = GZipStreamHelper.GetCompressBytes(new byte[unpackedSize]);
        Publish();
        Server.Files.Write("zip/" + Name, gzip);
        var list = new FileList();
        list.Add(Name, new(100, crc32: 1, gzip.Length, CRC32.Of(gzip)));
        StoreLists.Write(Server.Files.Path, list);
        Start();

        Request(Name);
        RunUntil(() => IsPromptUp);

        Assert.Contains(Logs.Errors, error => error.Contains($" size:100/{Math.Min(unpackedSize, 1 << 20)} "));
        Assert.Empty(TemporaryFiles);
        Assert.Null(Read(Name));
    }

    [Theory]
    [InlineData('a', 1000, 1)]
    [InlineData('a', 3000, 1)]
    [InlineData('b', 1000, 2)]
    [InlineData('a', 4000, 2)]
    public void WhatAnEarlierRunHadFetchedIsResumedIfItBelongsToTheFile(char content, int length, int tries)
    {
        Publish($"{Name}={Text}");
        Start();
        Requested.Clear();
        Folder.Write(Utility.GetUpdateTempPath(Name + ".downing"), new string(content, length));

        RunUntil(Request(Name));

        Assert.Equal((Text, tries), (Read(Name), Requested.Count));
    }

    [Fact]
    public void AReleasedStoreAnswersNoneOfItsRequests()
    {
        Publish($"{Name}={Text}");
        Start();
        var isAnswered = false;
        ResourcesPack.Find(Name, (_, _, _) => isAnswered = true);
        RunUntil(() => Requested.Contains(Name));

        Start();
        RunUntil(Request(Name));

        Assert.False(isAnswered);
        Assert.Equal(Text, Read(Name));
    }
}
