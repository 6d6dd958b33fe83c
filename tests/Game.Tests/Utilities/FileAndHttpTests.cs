/*
 * Checks the file helpers against a temporary bench and the HTTP helpers against a small local
 * server. The server runs on background tasks and echoes each request, so the reply shows what was
 * sent. Await plays the frame loop while a request is under way and checks that it finishes on
 * that same thread. Relative paths are used throughout for the files.
 */
using System.Net;
using System.Net.Sockets;
using static Townwatch.App.StaticUtils;

namespace Townwatch.Game.Tests;

public sealed class FileAndHttpTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees the files of
    /// another.
    /// </summary>
    private readonly SaveBench bench = new();

    public void Dispose() => bench.Dispose();

    [Fact]
    public void A_file_keeps_its_old_content_until_the_new_one_is_whole()
    {
        WriteTextFile("deep/down/note.txt", "old");

        Assert.Throws<IOException>(() => WriteTextFile("deep/down/note.txt", writer =>
        {
            writer.Write("half");
            writer.Flush();
            // Flushed but unfinished text must not be readable under the real name yet.
            Assert.Equal("old", ReadTextFile("deep/down/note.txt"));
            throw new IOException("the disk is full");
        }));

        Assert.Equal("old"u8, ReadBinaryFile("deep/down/note.txt"));
        // One file left also means that the abandoned half was cleaned up.
        Assert.Single(GetFilesUnderFolderAndSub("deep", "*"));
    }

    [Fact]
    public void Copying_a_folder_leaves_a_repeat_of_its_path_inside_it_alone()
    {
        // Builds a folder inside the source that spells out the source's own absolute path.
        // Swapping the source path for the target wherever it occurs would spoil the inner part
        // too. The colon of a drive letter cannot stand inside a path, so it is dropped.
        var repeat = GetAbsolutePath("from").Replace(":", "");
        WriteTextFile($"from/{repeat}/note.txt", "new");
        WriteTextFile($"to/{repeat}/note.txt", "old");
        WriteTextFile("to/other.txt", "kept");

        CopyFolder("from", "to");

        Assert.Equal(("new", "kept"), (ReadTextFile($"to/{repeat}/note.txt"), ReadTextFile("to/other.txt")));
    }

    [Fact]
    public void Replies_and_refusals_come_back_on_the_frame_thread()
    {
        using var server = new HttpListener { Prefixes = { FreeAddress() } };
        server.Start();
        var url = server.Prefixes.Single();
        _ = Task.Run(() => Echo(server));

        // The kind of body decides the request: a dictionary is posted as a form, a string is put
        // as JSON, and an object is posted as JSON without a content type, which leaves two spaces
        // in the echo.
        Assert.Equal(
            "POST application/x-www-form-urlencoded a+b=1%262",
            Await(() => PostHttpRequest(url, new Dictionary<string, string> { ["a b"] = "1&2" })));
        Assert.Equal("PUT application/json {}", Await(() => PostHttpRequest(url, "{}")));
        Assert.Equal("""POST  {"a":1}""", Await(() => PostHttpRequest(url, new { a = 1 })));

        // The server did answer, so the host counts as available and its reply becomes the
        // message.
        var refused = Assert.Throws<HttpPostException>(() => Await(() => PostHttpRequest(url + "500", "why")));
        Assert.Equal(("PUT application/json why", true), (refused.Message, refused.isHostAvailable));
        var missing = Assert.Throws<HttpTransportException>(() => Await(() => GetHttpRequest(url + "404", returnText: true)));
        Assert.Equal(HttpStatusCode.NotFound, missing.StatusCode);
        // The status is fine here, but the echoed text is no image, so the failure lies in
        // processing the data.
        Assert.Equal(
            HttpFailure.DataProcessing,
            Assert.Throws<HttpTransportException>(() => Await(() => GetImageHttpRequest(url))).Failure);
        // A fresh address has no listener, so the connection itself fails.
        Assert.False(Assert.Throws<HttpPostException>(() => Await(() => PostHttpRequest(FreeAddress(), "{}"))).isHostAvailable);
    }

    private T Await<T>(Func<Task<T>> request)
    {
        bench.Host.Step();
        var (frameThread, task) = (Environment.CurrentManagedThreadId, request());
        // Runs on the thread that completes the task, and so records which one that was.
        var finishedOn = task.ContinueWith(_ => Environment.CurrentManagedThreadId, TaskContinuationOptions.ExecuteSynchronously);
        while (!task.IsCompleted)
        {
            Thread.Sleep(1);
            // Continuations meant for the frame thread run only when it steps, so blocking on the
            // task here would never end.
            bench.Host.Step();
        }
        Assert.Equal(frameThread, finishedOn.Result);
        // Rethrows the request's own exception and not an AggregateException, which the exact type
        // checks of Assert.Throws rely on.
        return task.GetAwaiter().GetResult();
    }

    // Answers with the request's method, content type and body, under the status that its path names.
    private static async Task Echo(HttpListener server)
    {
        while (server.IsListening)
        {
            var call = await server.GetContextAsync();
            var body = await new StreamReader(call.Request.InputStream).ReadToEndAsync();
            // The path "/500" gives status 500, while "/" leaves nothing to parse and gives 200.
            call.Response.StatusCode = int.TryParse(call.Request.RawUrl![1..], out var status) ? status : 200;
            // Disposed at the end of each turn, which flushes the text and completes the reply
            // before the next request is taken.
            using var reply = new StreamWriter(call.Response.OutputStream);
            reply.Write($"{call.Request.HttpMethod} {call.Request.ContentType} {body}");
        }
    }

    private static string FreeAddress()
    {
        // Port 0 lets the system choose a free port. The probe lets go of it on return, so a
        // server can take it or nobody answers there.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return $"http://{probe.LocalEndpoint}/";
    }
}
