namespace TeaGarden.Desktop;

static class Program
{
    static int Main() => 1;
}
