Console.Error.WriteLine("usage: pipdeck-sim <command> (no commands yet)");
return 2;
