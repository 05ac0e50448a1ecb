namespace TeaGarden.Dev;

static class Program
{
    static int Main() => 1;
}
