namespace TeaGarden.Backend;

static class Program
{
    static int Main() => 1;
}
