using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;

namespace Frolicorb.Desktop.Native;

/// <summary>The paths of the files dropped on the window since the last call, taken from raylib and let go there.</summary>
public static unsafe class DroppedFiles
{
    public static List<string> Take()
    {
        var paths = new List<string>();
        if (!IsFileDropped()) return paths;
        Raylib_cs.FilePathList list = LoadDroppedFiles();
        try
        {
            for (int i = 0; i < list.Count; i++)
                if (Marshal.PtrToStringUTF8((nint)list.Paths[i]) is { Length: > 0 } path) paths.Add(path);
        }
        finally
        {
            UnloadDroppedFiles(list);
        }
        return paths;
    }
}
