using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace TeaGarden.Desktop;

/// <summary>Copies SDL's events as MonoGame pumps them. Polling its mouse state would miss a click that fits between two frames.</summary>
sealed unsafe class SdlEventQueue : IDisposable
{
    readonly ConcurrentQueue<SdlEvent> events = new();
    readonly Watch watch;

    public SdlEventQueue()
    {
        watch = Enqueue;
        Sdl.SDL_AddEventWatch(Marshal.GetFunctionPointerForDelegate(watch), 0);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate int Watch(nint userData, SdlEvent* sdlEvent);

    public bool TryTake(out SdlEvent sdlEvent) => events.TryDequeue(out sdlEvent);

    public void Dispose() => Sdl.SDL_DelEventWatch(Marshal.GetFunctionPointerForDelegate(watch), 0);

    int Enqueue(nint userData, SdlEvent* sdlEvent)
    {
        events.Enqueue(*sdlEvent);
        return 0;
    }
}
